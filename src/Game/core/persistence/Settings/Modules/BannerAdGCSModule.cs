/*
 * Narrows the shared ad-unit settings to banners, which have a single placement name, bottom.
 */
namespace QueltCore.Game.Settings.Modules;

public class BannerAdGCSModule : AdGCSModule<BannerAdGCSModule.PlacementNames>
{
    public override string label => "BannerAdSettings";

    [Serializable]
    public class PlacementNames
    {
        public string? bottom;
    }
}
