namespace Korvex.Services.DevTools.Language;

/// <summary>The letter case in which a translation is shown.</summary>
public enum TEXTCASE_TYPE { ORIGINAL_CASE, UPPER_CASE, LOWER_CASE }
