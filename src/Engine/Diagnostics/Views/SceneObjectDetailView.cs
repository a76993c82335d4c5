using System.Reflection;

namespace Vinehop.Engine.Diagnostics;

/// <summary>Base of views that show one scene object: its components, their classes and those classes' fields.</summary>
public abstract class SceneObjectDetailView : ConsoleView
{
    public override string Title => Selected?.Name ?? "";

    protected SceneObject? Selected { get; private set; }

    protected bool ShowBaseClasses { get; set; } = true;

    /// <summary>The walk from a component's class through its base classes stops at these.</summary>
    protected List<Type> ExcludedBaseClasses { get; } = [typeof(Component), typeof(Entity), typeof(object)];

    protected List<ComponentEntry> ComponentEntries { get; } = [];

    public void SetSceneObject(SceneObject sceneObject)
    {
        Selected = sceneObject;
        AnalyzeSceneObject();
    }

    /// <summary>Fills <see cref="ComponentEntries"/> from the selected object.</summary>
    protected abstract void AnalyzeSceneObject();

    protected void OnShowBaseClassesToggled(bool show)
    {
        ShowBaseClasses = show;
        RebuildView();
    }

    /// <summary>The fields that a class itself declares, with the values that they have in the component now.</summary>
    protected static ClassEntry AnalyzeClass(Type type, Component component)
    {
        var fields = type
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Select(field => new FieldEntry(field, $"{field.GetValue(component)}"));
        return new ClassEntry(type.Name, type, [.. fields]);
    }

    protected sealed record ComponentEntry(string Name, Component Component, List<ClassEntry> Classes);

    protected sealed record ClassEntry(string Name, Type Class, List<FieldEntry> Fields);

    protected sealed record FieldEntry(FieldInfo Field, string Value)
    {
        /// <summary>A property's hidden field, "&lt;Speed&gt;k__BackingField", goes by the property's name.</summary>
        public string Name => Field.Name is ['<', .. var rest] ? rest[..rest.IndexOf('>')] : Field.Name;

        public Type Type => Field.FieldType;
    }
}
