namespace QueltCore.Game.API;

/// <summary>An ad network adapter's start hook, called once when ads start.</summary>
public interface IAdsStarter
{
    void Start();
}
