using Engine.Core;
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.Game.SaveProperties;

/// <summary>The version of the last run, in the domain "App"; by default the running version.</summary>
public class LastRunAppVersionSaveProperty : FileSaveProperty<string>
{
    public const string Domain = "App";

    public LastRunAppVersionSaveProperty() => domain = Domain;

    public override string key => "LastRunAppVersion";

    public override string defaultValue => Application.Version;
}
