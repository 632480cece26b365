namespace QueltSDK.Modules.IdleArcade.Components.Units.Modules;

/// <summary>A money storage whose stored amount lives under a save key (and optional domain) and can be read back.</summary>
public interface IMoneyStorageSaveSlot
{
    void SetSaveKey(string key, string? domain);

    void Restore();
}
