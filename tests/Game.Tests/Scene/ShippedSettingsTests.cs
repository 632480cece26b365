/*
 * Checks that applying the shipped settings writes the visitor values into the asset the class
 * already holds, and that restoring brings the earlier values back. The asset lives for the whole
 * process, so the test copies its values first and puts them back in a finally block, whatever the
 * asserts do.
 */
using System.Numerics;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.Settings;

namespace Game.Tests.Scene;

public sealed class ShippedSettingsTests
{
    [Fact]
    public void The_visitors_play_as_shipped_even_when_another_fixtures_asset_is_the_one_the_class_kept_and_get_its_values_back_after()
    {
        IdleArcadeSettingsContent.Register();
        // A fixture that ran first in the process registered plain defaults and the class kept that asset.
        var kept = VisitorSettings.def!;
        var before = SettingsValues.Copy(kept, new VisitorSettings());
        // These values play the part of another fixture's: Apply must overwrite them, and Restore
        // must bring back exactly 3 to 6 and 10.
        SettingsValues.Copy(new VisitorSettings { spawnTimeMinMax = new Vector2(3f, 6f), maxAmountWaitVisitors = 10 }, kept);
        var settings = new ShippedSettings();
        try
        {
            settings.Apply(levels: false);
            var shipped = IdleArcadeSettingsContent.Visitors();
            Assert.Same(kept, VisitorSettings.current);
            Assert.Equal((shipped.spawnTimeMinMax, shipped.maxAmountWaitVisitors, shipped.walkingSpeed), (kept.spawnTimeMinMax, kept.maxAmountWaitVisitors, kept.walkingSpeed));

            settings.Restore();
            Assert.Equal((new Vector2(3f, 6f), 10), (kept.spawnTimeMinMax, kept.maxAmountWaitVisitors));
        }
        finally
        {
            SettingsValues.Copy(before, kept);
        }
    }
}
