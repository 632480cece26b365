using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace QueltCore.Content.Bank;

/// <summary>
/// Turns the bank screen's reference resolution with the window: the portrait reference when the window is taller
/// than wide, the same reference on its side otherwise. Against a portrait reference a wide window would shrink
/// every widget to a third of its size; turned, the balance, task card and buttons keep a readable size and
/// still fit side by side along the top. Runs before the canvas scaler reads the reference each frame.
/// </summary>
public class BankScreenAspect : Behaviour
{
    public CanvasScaler? _scaler;
    public Vector2 _portraitReference = new(1080f, 1920f);

    /// <summary>The reference for a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Vector2 ReferenceFor(int width, int height) =>
        width > height ? new Vector2(_portraitReference.Y, _portraitReference.X) : _portraitReference;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (!_scaler) return;
        _scaler!.ReferenceResolution = ReferenceFor(Screen.Width, Screen.Height);
    }
}
