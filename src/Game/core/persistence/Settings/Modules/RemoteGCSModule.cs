namespace QueltCore.Game.Settings.Modules;

/// <summary>The keys the game uses, each paired with its key at the remote-config service.</summary>
public class RemoteGCSModule : GameCoreSettingsModule
{
    public List<Config> configs = [];

    public override string label => "Remote";

    public override string description => "Remote configs";

    [Serializable]
    public class Config
    {
        public string? gameKey;
        public string? serviceKey;
        public bool enableFake;
        public string? fakeServiceValue;
    }
}
