using System.Reflection;

namespace Vinehop.Engine.Diagnostics;

/// <summary>Something to run from the console. Its public fields are editable variables, remembered between runs.</summary>
[Authored]
public abstract class ConsoleCommand
{
    private bool isLoaded;

    public CommandInfo Info { get; set; } = new();

    internal FieldInfo[] Variables => GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Runs before the remembered values are read.</summary>
    public virtual void InitDefaultVariableValue()
    {
    }

    /// <summary>Runs after the remembered values are read.</summary>
    public virtual void OnVariableValueLoaded()
    {
    }

    public abstract void Execute();

    /// <summary>Runs after an edit, and may correct it.</summary>
    public virtual void OnValueChanged(string varName)
    {
    }

    internal void LoadVariables()
    {
        if (isLoaded) return;

        isLoaded = true;
        InitDefaultVariableValue();
        foreach (var variable in Variables)
        {
            if (Preferences.GetString(KeyOf(variable)) is { } text) TrySet(variable, text);
        }

        OnVariableValueLoaded();
    }

    /// <summary>Text that is no value of the variable's type changes nothing.</summary>
    internal void Edit(FieldInfo variable, string text)
    {
        if (!TrySet(variable, text)) return;

        OnValueChanged(variable.Name);
        Preferences.SetString(KeyOf(variable), $"{variable.GetValue(this)}");
    }

    private bool TrySet(FieldInfo variable, string text)
    {
        if (!TextValues.TryParse(text, variable.FieldType, out object? value)) return false;

        variable.SetValue(this, value);
        return true;
    }

    private string KeyOf(FieldInfo variable) => $"DebugConsole_{GetType().Name}_{variable.Name}";
}
