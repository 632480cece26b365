/*
 * Supplies an empty placement type, because the generic ad base requires one.
 */
namespace QueltCore.Game.Settings.Modules;

public class InPlayAdGCSModule : AdGCSModule<InPlayAdGCSModule.PlacementNames>
{
    public override string label => "InPlayAdSettings";

    [Serializable]
    public class PlacementNames;
}
