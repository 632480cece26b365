namespace QueltCore.Game.DataConfigs;

/// <summary>A data config known by a string id.</summary>
public abstract class IdDataConfig : DataConfig
{
    public string id = "";
}
