namespace QueltCore.Game.Misc.Refs;

/// <summary>What the main camera's reference needs of the virtual-camera brain on the same object.</summary>
public interface ICameraBrain
{
    CameraBrainUpdateMethod UpdateMethod { get; set; }
}
