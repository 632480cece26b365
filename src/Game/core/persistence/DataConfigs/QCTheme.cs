namespace QueltCore.Game.DataConfigs;

/// <summary>A visual theme of a level: an instance is applied, then disposed when the level ends.</summary>
public abstract class QCTheme : DataConfig
{
    public void Apply()
    {
        ApplyInternal();
        ApplyRenderSettings();
    }

    protected abstract void ApplyInternal();

    protected virtual void ApplyRenderSettings()
    {
    }

    public virtual void Dispose()
    {
    }
}
