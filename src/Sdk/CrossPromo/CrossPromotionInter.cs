namespace Vinehop.Sdk;

/// <summary>The full-screen view.</summary>
public sealed class CrossPromotionInter : CrossPromotionMediasView;
