using Engine.Core;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// Layout and gesture settings of the cheat and diagnostic panels. The patterns are comma-separated button numbers
/// (1 the left hidden button, 2 the right one); the hard pattern opens the cheat panel the first time in a run, the
/// easy one toggles it from then on. Sizes are in units of a screen <see cref="designWidth"/> wide, scaled by
/// <see cref="multScale"/>.
/// </summary>
public sealed class CheatPanel
{
    public string easyPattern = "1,2";
    public string hardPattern = "1,1,2,2";
    public float multScale = 1.5f;
    public float designWidth = 540f;
    public float marginTop = 50f;
    public float marginBottom = 60f;
    public float marginLeft = 10f;
    public float marginRight = 10f;
    public float paddingTop = 25f;
    public float paddingBottom = 5f;
    public float paddingLeft = 5f;
    public float paddingRight = 5f;
    public float scrollbarSize = 25f;

    /// <summary>Shown behind an open panel; copied under the service on the panel's first show.</summary>
    public GameObject? canvasPrefab;
}
