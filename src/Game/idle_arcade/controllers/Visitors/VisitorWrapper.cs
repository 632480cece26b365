using QueltSDK.Modules.IdleArcade.Models;

namespace QueltSDK.Modules.IdleArcade.Controllers.Visitors;

/// <summary>A visitor and the wait point it holds or walks to, through one movement routine.</summary>
public sealed class VisitorWrapper(VisitorCharacterModel visitorModel, WaitPoint? waitPoint)
{
    public VisitorCharacterModel visitorModel { get; } = visitorModel;
    public WaitPoint? waitPoint { get; set; } = waitPoint;
}
