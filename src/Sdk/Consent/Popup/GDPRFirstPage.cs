namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>The opening page, which holds the age and privacy-policy boxes.</summary>
public sealed class GDPRFirstPage : GDPRFirstSurePage;
