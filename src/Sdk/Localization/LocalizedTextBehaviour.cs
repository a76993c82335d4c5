namespace Korvex.Services.DevTools.Language;

/// <summary>Shows a key's translation in this object's label or text mesh. Without a table the authored text stays.</summary>
public sealed class LocalizedTextBehaviour : Component
{
    public string LocalizedKey = "";
    public TEXTCASE_TYPE CaseType;

    /// <summary>Puts <see cref="EndedValue"/> in place of the translation's <c>{0}</c>.</summary>
    public bool UsesEndedValue;

    /// <summary>The <see cref="EndedValue"/> until one is set.</summary>
    public string DefaultValue = "";

    /// <summary>The number of a text mesh's sorting layer; empty to leave that as it is.</summary>
    public string TextMeshSortingLayer = "";

    private string? _endedValue;
    private Label? text;
    private TextMesh? textMesh;

    [NotAuthored]
    public string EndedValue
    {
        get => _endedValue ?? DefaultValue;
        set
        {
            _endedValue = value;
            UpdateText();
        }
    }

    public void SetValue(object? o) => EndedValue = $"{o}";

    public void UpdateText()
    {
        if (!LocalizedTranslate.IsInitialized()) return;

        string shown = LocalizedTranslate.GetLocalized(LocalizedKey);
        if (UsesEndedValue) shown = Formatted(shown, EndedValue);
        shown = CaseType switch
        {
            TEXTCASE_TYPE.UPPER_CASE => shown.ToUpperInvariant(),
            TEXTCASE_TYPE.LOWER_CASE => shown.ToLowerInvariant(),
            _ => shown,
        };

        text?.Text = shown;
        textMesh?.Text = shown;
    }

    // Translations may come from the backend. One that is no format for a single value, such as "{0} of {1}", still
    // shows, with the value in place of its "{0}".
    private static string Formatted(string translation, string value)
    {
        try
        {
            return string.Format(translation, value);
        }
        catch (FormatException)
        {
            return translation.Replace("{0}", value, StringComparison.Ordinal);
        }
    }

    protected override void OnStart()
    {
        text = GetComponent<Label>();
        if (text is null)
        {
            textMesh = GetComponent<TextMesh>()
                ?? throw new InvalidOperationException("LocalizedText need a Text or TextMesh component !");
            if (TextMeshSortingLayer.Length > 0) textMesh.SortingLayer = int.Parse(TextMeshSortingLayer);
        }

        UpdateText();
    }
}
