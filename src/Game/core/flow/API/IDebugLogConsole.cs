namespace QueltCore.Game.API;

/// <summary>
/// The in-game log console: commands testers type (each typed form hands its handler to the general
/// <see cref="AddCommand(string, string, Delegate)"/>), how many errors it collected, and everything it collected as
/// one text.
/// </summary>
public interface IDebugLogConsole
{
    void AddCommand(string command, string description, Action handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1>(string command, string description, Action<T1> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<TResult>(string command, string description, Func<TResult> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, T2>(string command, string description, Action<T1, T2> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, TResult>(string command, string description, Func<T1, TResult> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, T2, T3>(string command, string description, Action<T1, T2, T3> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, T2, TResult>(string command, string description, Func<T1, T2, TResult> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, T2, T3, T4>(string command, string description, Action<T1, T2, T3, T4> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, T2, T3, TResult>(string command, string description, Func<T1, T2, T3, TResult> handler) => AddCommand(command, description, (Delegate)handler);

    void AddCommand<T1, T2, T3, T4, TResult>(string command, string description, Func<T1, T2, T3, T4, TResult> handler) => AddCommand(command, description, (Delegate)handler);

    /// <summary>Registers any callable under <paramref name="command"/>; its arguments come from the typed line.</summary>
    void AddCommand(string command, string description, Delegate handler);

    void RemoveCommand(string command);

    string GetAllLogs();

    int GetErrorCount();
}
