/*
 * Checks how sections added to the cheat panel are ordered, isolated from each other's failures
 * and tied to an owner object. Sections are added to a started service's panel, which is then
 * opened and stepped so that the drawn text and the log can be compared.
 */
using Engine.Core;
using Engine.Diagnostics;
using QueltCore.CheatAndDebug;

namespace Game.Tests.Cheats;

public sealed class CheatSectionTests : IDisposable
{
    private readonly CheatsWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Sections_draw_by_priority_a_broken_one_is_logged_and_those_after_it_still_draw()
    {
        var service = _w.Start();
        var panel = service.cheatPanel!;
        // Added in the reverse of the expected order, so only priority can put Early (10) ahead of
        // Broken (5) and Late (-10).
        CheatSection.Add(panel, "Late", _ => Engine.Gui.GuiLayout.Label("late section"), -10);
        CheatSection.Add(panel, "Broken", _ => throw new InvalidOperationException("no"), 5);
        CheatSection.Add(panel, "Early", _ => Engine.Gui.GuiLayout.Label("early section"), 10);
        service.SwitchCheatPanel();
        _w.Host.Step(2);

        string texts = CheatsWorld.Texts();
        Assert.True(texts.IndexOf("early section") < texts.IndexOf("late section"), texts);
        Assert.Contains("Can't draw Broken.", Log.Collector.GetEntries(LogType.Error).Select(e => e.Message));
        Log.Collector.Clear();
    }

    [Fact]
    public void A_section_ends_with_its_owner_and_no_panel_means_no_section()
    {
        var service = _w.Start();
        var owner = new GameObject("Scenario");
        CheatSection.Add(service.cheatPanel, "Scenario", _ => Engine.Gui.GuiLayout.Label("scenario section"), 0, owner);
        service.SwitchCheatPanel();
        _w.Host.Step(2);
        Assert.Contains("scenario section", CheatsWorld.Texts());

        EngineObject.Destroy(owner);
        // A new GUI pass is needed, since the drawn texts come from the last one.
        _w.Host.Step(2);
        Assert.DoesNotContain("scenario section", CheatsWorld.Texts());
        Assert.Null(CheatSection.Add(null, "None", _ => { }));
    }
}
