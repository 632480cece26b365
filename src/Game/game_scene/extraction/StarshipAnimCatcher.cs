using Engine.Core;
using QueltSignals;

namespace GameCore.GameScene.Extraction;

/// <summary>Relays the ship's landing animation event as <see cref="OnLanded"/>.</summary>
public class StarshipAnimCatcher : Behaviour
{
    public TheSignal OnLanded { get; } = new();

    public void Landed() => OnLanded.Dispatch();
}
