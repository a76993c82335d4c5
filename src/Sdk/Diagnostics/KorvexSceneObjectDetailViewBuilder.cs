/*
 * Builds a console page from reflection over the selected scene object. RebuildView first has
 * AnalyzeSceneObject refill ComponentEntries, one entry per component with its classes from most
 * derived to base, then draws two categories per class: variables and methods. Variable editors
 * write straight into the live component, and method buttons call it and log what comes back. The
 * nodes hold the component they were built for, so they act on that one until the next rebuild.
 */
using System.Reflection;
using Vinehop.Engine.Diagnostics;
using Vinehop.Foundation;

namespace Vinehop.Sdk;

/// <summary>An inspector that edits a scene object's fields and calls its methods.</summary>
public sealed class KorvexSceneObjectDetailViewBuilder : SceneObjectDetailView
{
    private const string Faint = "<alpha=#66>";
    private const string Solid = "<alpha=#FF>";

    private static readonly Type[] NumericTypes = [typeof(int), typeof(uint), typeof(float), typeof(double)];

    private bool alreadyInit;

    public override void RebuildView()
    {
        // Only the first build sets this default; doing it each time would undo the user's tick in
        // the checkbox below.
        if (!alreadyInit) (ShowBaseClasses, alreadyInit) = (false, true);

        // The game has run on since the object was chosen, and its fields may have been edited.
        AnalyzeSceneObject();
        Root.Children.Clear();
        Root.AddCategory("Settings").Add(new CheckboxNode("Show base classes", ShowBaseClasses, OnShowBaseClassesToggled));
        foreach (var (name, component, classes) in ComponentEntries)
        {
            var category = Root.AddCategory(name);
            // The component's own class comes first in the list, so taking one leaves out all its
            // bases.
            foreach (var entry in ShowBaseClasses ? classes : classes.Take(1))
            {
                DisplayVariables(category.AddCategory(entry.Name + " Variables"), component, entry);
                DisplayMethods(category.AddCategory(entry.Name + " Methods"), component, entry.Class);
            }

            category.CollapseChildren();
        }
    }

    protected override void AnalyzeSceneObject()
    {
        ComponentEntries.Clear();
        // With the entries already cleared, a destroyed object yields a page with only the
        // settings.
        if (!Selected.Exists()) return;

        foreach (var component in Selected.Components.Prepend(Selected.Transform))
        {
            List<ClassEntry> classes = [];
            // The walk ends at the first excluded class, so that class's own bases are left out
            // too.
            for (var type = component.GetType(); type is not null && !ExcludedBaseClasses.Contains(type); type = type.BaseType)
                classes.Add(AnalyzeClass(type, component));
            ComponentEntries.Add(new(component.GetType().Name, component, classes));
        }
    }

    private static void DisplayVariables(CategoryNode parent, Component component, ClassEntry entry)
    {
        string heading = $"<size=110%>{entry.Name}<size=85%>\n";
        parent.Add(new TextNode(heading, UniqueColor(heading)));
        foreach (var field in entry.Fields) parent.Add(EditorOf(component, field));
    }

    /// <summary>
    /// Picks the editor by the field's exact type: a checkbox for bool, an input for string and the
    /// four numeric types, and read-only text for the rest, so a long or an enum field is shown but
    /// cannot be edited.
    /// </summary>
    private static ConsoleNode EditorOf(Component component, FieldEntry field)
    {
        if (field.Type == typeof(bool)) return new CheckboxNode(field.Name, bool.Parse(field.Value), on => Set($"{on}"));

        bool isNumeric = NumericTypes.Contains(field.Type);
        return isNumeric || field.Type == typeof(string)
            ? new InputNode(field.Name, field.Value, isNumeric, Set)
            : new TextNode($"{Faint}{field.Type}{Solid} {field.Name} = {field.Value}\n\n");

        // Through the field itself: looked up by name, a base class's private field would not be found.
        void Set(string text)
        {
            // Text that does not parse as the field's type leaves the old value in place.
            if (TextValues.TryParse(text, field.Type, out object? value)) field.Field.SetValue(component, value);
        }
    }

    private static void DisplayMethods(CategoryNode parent, object? o, Type t)
    {
        if (o is null) return;

        Add("Public Methods", "public ", BindingFlags.Public | BindingFlags.Instance);
        Add("Non-Public Methods", "", BindingFlags.NonPublic | BindingFlags.Instance);
        Add("Public Static Methods", "public static ", BindingFlags.Public | BindingFlags.Static);
        Add("Non-Public Static Methods", "static ", BindingFlags.NonPublic | BindingFlags.Static);

        void Add(string title, string prefix, BindingFlags flags) =>
            DisplayMethods(parent.AddCategory(title), o, t, prefix, flags);
    }

    /// <summary>
    /// Lists what can be called without arguments. DeclaredOnly keeps inherited methods out, since
    /// each base class has a category of its own when base classes are shown.
    /// </summary>
    private static void DisplayMethods(CategoryNode parent, object o, Type t, string prefix, BindingFlags flags)
    {
        // A name that starts with "<" is a lambda or local function, made by the compiler.
        var callable = t.GetMethods(flags | BindingFlags.DeclaredOnly)
            .Where(method => method.GetParameters().Length == 0 && !method.ContainsGenericParameters && method.Name[0] != '<')
            .OrderBy(method => method.Name, StringComparer.Ordinal);
        foreach (var method in callable)
        {
            string signature = $"{GetTypeName(method.ReturnType)} {method.Name}()";
            parent.Add(new ButtonNode(Faint + prefix + Solid + signature, _ => Invoke(method, o, prefix + signature)));
        }
    }

    private static void Invoke(MethodInfo method, object o, string description)
    {
        // A static method takes no target. DoNotWrapExceptions lets an exception from the called
        // method surface as itself rather than inside a TargetInvocationException.
        object? result = method.Invoke(method.IsStatic ? null : o, BindingFlags.DoNotWrapExceptions, null, null, null);
        if (method.ReturnType == typeof(void)) return;

        // A list's contents are not logged, just the call. Other results have their further lines
        // indented under the heading, and null logs as empty text.
        string text = method.ReturnType.IsList() ? "" : $"{result}";
        PlatformLog.Info($"Invoking: {description}\n\t{text.Replace("\n", "\n\t")}");
    }

    /// <summary>
    /// Shortens names for the buttons: System.Int32 becomes Int32, and a list of them
    /// List&lt;Int32&gt;.
    /// </summary>
    private static string GetTypeName(Type t) => t.IsList() ? $"List<{LastPart(t.GenericTypeArguments[0])}>" : LastPart(t);

    // A constructed type's full name ends in its arguments' assembly names.
    private static string LastPart(Type t) => (t.IsGenericType ? t.Name : t.FullName ?? t.Name).Split('.')[^1];
}
