/*
 * Selects what MinMaxCurve.Evaluate reads; a default curve is Constant, yielding 0.
 */
namespace Engine.Rendering;

public enum MinMaxCurveMode
{
    Constant,
    Curve,
    TwoConstants,
}
