namespace QueltCore.Game.Models;

/// <summary>Progress through the current level; every set dispatches code 0, also when the value is unchanged.</summary>
public class LevelProgressModel : CoreModel
{
    private float _progress;

    public float progress
    {
        get => _progress;
        set
        {
            _progress = value;
            DispatchChange();
        }
    }
}
