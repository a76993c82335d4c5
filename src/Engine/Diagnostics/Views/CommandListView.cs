using System.Reflection;

namespace Vinehop.Engine.Diagnostics;

/// <summary>The console's commands by category, each with its variables.</summary>
internal sealed class CommandListView(DebugConsole console) : ConsoleView
{
    public override string Title => "Commands";

    public override void RebuildView()
    {
        // Every typed letter rebuilds the list. A category that sprang open would put another variable under the caret.
        var folded = Root.Children.Where(node => node is CategoryNode { IsExpanded: false }).Select(node => node.Title).ToList();
        Root.Children.Clear();
        foreach (var commands in console.Commands.GroupBy(command => command.Info.Category))
        {
            var category = Root.AddCategory(commands.Key);
            category.IsExpanded = !folded.Contains(commands.Key);
            foreach (var command in commands)
            {
                command.LoadVariables();
                foreach (var variable in command.Variables) category.Add(EditorOf(command, variable));
                category.Add(new ButtonNode(command.Info.Name, _ => console.Execute(command)));
            }
        }
    }

    private ConsoleNode EditorOf(ConsoleCommand command, FieldInfo variable)
    {
        string text = $"{variable.GetValue(command)}";
        return variable.GetValue(command) switch
        {
            bool isOn => new CheckboxNode(variable.Name, isOn, on => Set($"{on}")),
            Enum => new ChoiceNode(variable.Name, text, () => Set(NameAfter(text, variable.FieldType))),
            _ => new InputNode(variable.Name, text, isNumeric: variable.FieldType != typeof(string), Set),
        };

        // The command may correct the value, so the list is read again.
        void Set(string value)
        {
            command.Edit(variable, value);
            RebuildView();
        }
    }

    private static string NameAfter(string name, Type enumeration)
    {
        string[] names = Enum.GetNames(enumeration);
        return names[(Array.IndexOf(names, name) + 1) % names.Length];
    }
}
