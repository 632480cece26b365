/*
 * Selects how Sample draws births; unlisted values fall through to Cone.
 */
namespace Engine.Rendering;

public enum ParticleSystemShapeType
{
    Cone,
    Sphere,
    Hemisphere,
    Box,
}
