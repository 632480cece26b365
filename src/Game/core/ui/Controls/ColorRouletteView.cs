using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Settings;
using QueltSignals;
using System.Numerics;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// A ring of coloured sectors, one per colour of the settings, 360/n degrees apart, with a selector that turns to the
/// chosen one by the shortest way. A click on a sector dispatches <see cref="onSectorClick"/> and selects it.
/// </summary>
public class ColorRouletteView : CoreUIView
{
    public const float SelectDuration = 0.25f;

    public sealed class TheSignalSector : TheSignal<ColorRouletteSector>;

    public Transform _sectorsContainer = null!;
    public Transform _selector = null!;

    public readonly TheSignalSector onSectorClick = new();

    public List<ColorRouletteSector> sectors { get; private set; } = new();

    public void CreateRoulette(ColorRouletteSettings settings)
    {
        sectors = new List<ColorRouletteSector>();
        var colors = settings.colors;
        var template = settings.sectorPrefab;
        if (colors is null || colors.Length == 0 || !template) return;
        var step = 360f / colors.Length;
        for (var i = 0; i < colors.Length; i++)
        {
            var sector = Instantiate(template!, _sectorsContainer).GetComponent<ColorRouletteSector>();
            if (!sector) throw new InvalidOperationException("The roulette's sector template needs a ColorRouletteSector.");
            sector!.SetColor(colors[i]);
            sector.index = i;
            sector.Transform.LocalEulerAngles = new Vector3(0f, 0f, step * i);
            sector.onClick.On(() =>
            {
                onSectorClick.Dispatch(sector);
                SetSelectedSectorIndex(sector.index, true);
            });
            sectors.Add(sector);
        }
    }

    public void SetSelectedSectorIndex(int index, bool animate)
    {
        if (sectors.Count == 0) return;
        var target = sectors[Math.Clamp(index, 0, sectors.Count - 1)].Transform.LocalRotation;
        if (!animate)
        {
            _selector.LocalRotation = target;
            return;
        }
        Tween.Kill(_selector);
        // Quaternion interpolation takes the shortest way round.
        _selector.TweenLocalRotateQuaternion(target, SelectDuration).SetId(_selector).SetLink(_selector.GameObject);
    }

    public void SetMarkers(Func<int, bool> check)
    {
        foreach (var sector in sectors) sector.SetMarker(check(sector.index));
    }
}
