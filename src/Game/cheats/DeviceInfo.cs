namespace QueltCore.CheatAndDebug;

/// <summary>One tester's device the cheat tools are open to: a name to recognise it by and its identifier.</summary>
public sealed class DeviceInfo
{
    public string name = "";
    public string id = "";
}
