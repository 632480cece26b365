namespace QueltSDK.Modules.IdleArcade.Controllers.Paying;

/// <summary>Creates the "RvGet" offer dialog and hands it over once it exists.</summary>
public interface IRvGetDialogFactory
{
    void Create(Action<IRvGetDialog> created);
}
