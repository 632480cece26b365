using QueltSDK.Modules.IdleArcade.Controllers.Upgrades;

namespace GameCore.GameScene.Scenario.Executors;

/// <summary>
/// How the upgrade and hire tasks put their object's level in line with the scenario on each load: a task not yet
/// reached forces its object back to level 0 (paid amount cleared), a passed one lifts a level-0 object to 1. The
/// section is hidden after the reset, because a level change validates the controller and may reveal it again.
/// A missing controller (authored data naming no object) changes nothing.
/// Decide: the scenario owns the offer's visibility: a task not yet reached switches its controller's reveal on
/// validation off (a desk that opens validates its offers and would show them early), and showing the offer switches
/// it back on, so later validations (the next level's price after a purchase) keep it shown.
/// </summary>
public static class ScenarioRateRestore
{
    public static void Prepare(SinglePaySectionUpgradePayingController? controller, bool passed)
    {
        if (controller is null) return;
        if (!passed)
        {
            controller.autoReveal = false;
            if (controller.rate > 0) controller.SetRateManually(0, resetPayed: true);
        }
        Hide(controller);
    }

    public static void RestoreOnLoad(SinglePaySectionUpgradePayingController? controller)
    {
        if (controller is not null && controller.rate == 0) controller.SetRateManually(1, resetPayed: true);
    }

    /// <summary>Offers the next level at its price.</summary>
    public static void Show(SinglePaySectionUpgradePayingController? controller)
    {
        if (controller is null) return;
        controller.autoReveal = true;
        var section = controller.upgradePaySection;
        section.SetPrice(controller.GetPrice());
        section.GameObject.SetActive(true);
    }

    public static void Hide(SinglePaySectionUpgradePayingController? controller)
    {
        if (controller is not null) controller.upgradePaySection.GameObject.SetActive(false);
    }
}
