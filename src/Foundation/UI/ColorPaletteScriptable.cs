namespace Korvex.Tools.UI.ColorPalette;

/// <summary>Named materials, and named sets of colours ("saves") that recolour them.</summary>
public sealed class ColorPaletteScriptable : Asset
{
    public int selectedSave;
    public List<string> materialNames = [];

    /// <summary>The material of the name at the same position.</summary>
    public List<Material?> materials = [];

    public List<ColorPaletteSave> saves = [];

    public List<ColorPaletteSave> GetSaves() => saves;

    public List<string> GetMaterialNames() => materialNames;

    public List<Material?> GetMaterials() => materials;

    public Material? GetMaterial(string name) => GetMaterial(materialNames.IndexOf(name));

    public Material? GetMaterial(int index) => materials[index];

    /// <summary>Adds the material, in white to every save. False when the name is taken.</summary>
    public bool AddMaterial(string name, Material? mat = null)
    {
        if (materialNames.Contains(name)) return false;

        materialNames.Add(name);
        materials.Add(mat);
        saves.ForEach(save => save.AddMaterial(name));
        return true;
    }

    /// <summary>Removes the material, and its colour from every save. False, with nothing changed, for an unknown name.</summary>
    public bool RemoveMaterial(string name)
    {
        if (!RemovePair(materialNames, materials, name)) return false;

        saves.ForEach(save => save.RemoveMaterial(name));
        return true;
    }

    /// <summary>Gives every material its colour in the save, or white.</summary>
    public bool ApplySave(ColorPaletteSave save)
    {
        foreach (var (name, material) in materialNames.Zip(materials))
        {
            if (material is null) PlatformLog.Info($"Color Palette: Material `{name}` is null, can't apply color.");
            else material.Color = save.ColorOf(name);
        }

        return true;
    }

    /// <summary>Applies that save and makes it the current one.</summary>
    public bool ApplySave(int index)
    {
        var save = saves[index];
        selectedSave = index;
        return ApplySave(save);
    }

    /// <summary>Applies the first save of that name, leaving the current one as it is.</summary>
    public bool ApplySave(string name) => saves.Find(save => save.name == name) is { } found && ApplySave(found);

    public bool ApplyCurrentSave() => ApplySave(selectedSave);

    /// <summary>Appends a save holding the names, by default all of the palette's, in white.</summary>
    public void CreateSave(string name, IEnumerable<string>? names = null) =>
        CreateSave(name, Color.White, names ?? materialNames);

    public void CreateSave(string name, Color color, IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var save = new ColorPaletteSave { name = name };
        foreach (string material in names) save.AddMaterial(material, color);
        saves.Add(save);
    }

    /// <summary>Appends a copy of the current save and selects it, without applying it.</summary>
    public void DuplicateCurrentSave(string name)
    {
        saves.Add(GetCurrentSave().Clone(name));
        selectedSave = saves.Count - 1;
    }

    /// <summary>Removes the current save and selects the first, without applying it.</summary>
    public void DeleteCurrentSave()
    {
        saves.RemoveAt(selectedSave);
        selectedSave = 0;
    }

    public ColorPaletteSave GetCurrentSave()
    {
        Validate();
        return saves[selectedSave];
    }

    /// <summary>Makes sure that there is a save and that one is selected. For tools, after each change.</summary>
    public void Validate()
    {
        if (saves.Count == 0) CreateSave("White");
        if (selectedSave < 0 || selectedSave >= saves.Count) ApplySave(0);
    }

    private static bool RemovePair<T>(List<string> names, List<T> values, string name)
    {
        int index = names.IndexOf(name);
        if (index < 0) return false;

        names.RemoveAt(index);
        values.RemoveAt(index);
        return true;
    }

    [Authored]
    public sealed class ColorPaletteSave
    {
        public string name = "";
        public List<string> materialNames = [];

        /// <summary>The colour of the name at the same position.</summary>
        public List<Color> materialColors = [];

        public bool AddMaterial(string name) => AddMaterial(name, Color.White);

        public bool AddMaterial(string name, Color color)
        {
            if (materialNames.Contains(name)) return false;

            materialNames.Add(name);
            materialColors.Add(color);
            return true;
        }

        public bool RemoveMaterial(string name) => RemovePair(materialNames, materialColors, name);

        public ColorPaletteSave Clone(string name) =>
            new() { name = name, materialNames = [.. materialNames], materialColors = [.. materialColors] };

        internal Color ColorOf(string name) =>
            materialNames.IndexOf(name) is >= 0 and var index ? materialColors[index] : Color.White;
    }
}
