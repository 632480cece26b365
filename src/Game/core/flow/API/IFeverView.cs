namespace QueltCore.Game.API;

/// <summary>A display of the fever meter; the fever controller pushes every amount and phase change to it.</summary>
public interface IFeverView
{
    void SetAmount(float value, float min, float max);
    void SetState(FeverState value);
}
