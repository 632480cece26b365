namespace Engine.DebugConsole;

/// <summary>
/// One command of the console: its name (one word, matched ignoring case), the description shown by "help" (may
/// carry rich-text tags) and the handler, called with the command's arguments converted to its parameter types.
/// </summary>
public sealed record ConsoleCommand(string Name, string Description, Delegate Handler)
{
    /// <summary>The parameter types the arguments are converted to, in order.</summary>
    public Type[] ParameterTypes { get; } = ConsoleArguments.ParameterTypesOf(Handler);

    /// <summary>"name int float" style usage: the name and each parameter's type.</summary>
    public string Usage
    {
        get
        {
            var text = new System.Text.StringBuilder(Name);
            foreach (var type in ParameterTypes) text.Append(' ').Append(type.Name);
            return text.ToString();
        }
    }
}
