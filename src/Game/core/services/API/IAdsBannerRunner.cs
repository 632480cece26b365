using QueltSignals;

namespace QueltCore.Game.API;

/// <summary>The banner port: <see cref="Request"/> asks for the banner; <see cref="Hide"/> then <see cref="Destroy"/> takes it down for good.</summary>
public interface IAdsBannerRunner
{
    TheSignal onLoad { get; }
    TheSignal onLoadFail { get; }
    TheSignal onClick { get; }
    TheSignal onShow { get; }
    TheSignal onHide { get; }
    void Request();
    void Load();
    void Show();
    void Hide();
    void Destroy();
}
