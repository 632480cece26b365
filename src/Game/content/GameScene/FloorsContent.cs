using GameCore.GameScene.Dig;
using Engine.Mathematics;
using static QueltCore.Content.GameScene.FloorLayout;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The shipped floors, in play order. The first is a green planet with water and a toxic pond, its rock banded from
/// pole to pole; the second a scorched one with lava and a purple pool, banded on a tilted axis. Each has four
/// landing clearings spread around the planet, eight spawn clearings between them, three trampolines and six veins
/// of each ore.
/// </summary>
public static class FloorsContent
{
    public static readonly IReadOnlyList<FloorLayout> Layouts =
    [
        new("Floor_01", "Verdant", new Color(0.42f, 0.62f, 0.3f, 1f), new(0f, 1f, 0f), 11,
            landing: [At(70f, 0f), At(5f, 90f), At(-10f, 250f), At(-65f, 160f)],
            spawns: [At(35f, 45f), At(35f, 200f), At(0f, 0f), At(0f, 160f), At(-35f, 60f), At(-35f, 300f), At(50f, 300f), At(-5f, 320f)],
            pools: [new(At(25f, 130f), SwimmingZoneType.Water, 1.6f), new(At(-40f, 10f), SwimmingZoneType.Water, 1.3f), new(At(15f, 260f), SwimmingZoneType.ToxicGreen, 1.2f)],
            trampolines: [At(55f, 120f), At(-20f, 120f), At(20f, 330f)],
            veins: [new(At(45f, 80f), true), new(At(-15f, 40f), true), new(At(-55f, 240f), true), new(At(10f, 200f), false), new(At(60f, 220f), false), new(At(-30f, 180f), false),
                new(At(30f, 20f), false), new(At(-70f, 60f), true), new(At(-5f, 290f), true), new(At(40f, 160f), false), new(At(-45f, 120f), false), new(At(75f, 120f), true)]),
        new("Floor_02", "Ember", new Color(0.46f, 0.25f, 0.2f, 1f), new(0.5f, 0.8f, 0.3f), 23,
            landing: [At(60f, 200f), At(-5f, 20f), At(10f, 140f), At(-60f, 300f)],
            spawns: [At(30f, 90f), At(30f, 300f), At(-30f, 200f), At(-30f, 80f), At(0f, 250f), At(70f, 40f), At(-75f, 150f), At(15f, 200f)],
            pools: [new(At(40f, 20f), SwimmingZoneType.Lava, 1.5f), new(At(-25f, 150f), SwimmingZoneType.Lava, 1.2f), new(At(-15f, 320f), SwimmingZoneType.ToxicPurple, 1.4f)],
            trampolines: [At(45f, 150f), At(-45f, 20f), At(5f, 290f)],
            veins: [new(At(20f, 60f), true), new(At(-50f, 230f), true), new(At(50f, 260f), true), new(At(-10f, 110f), false), new(At(25f, 170f), false), new(At(-40f, 340f), false),
                new(At(-15f, 50f), false), new(At(65f, 120f), true), new(At(0f, 350f), true), new(At(35f, 230f), false), new(At(-65f, 60f), false), new(At(-20f, 260f), true)]),
    ];
}
