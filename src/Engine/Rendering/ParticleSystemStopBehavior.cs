/*
 * Decides whether StopSelf zeroes the particle count or lets particles age out.
 */
namespace Engine.Rendering;

public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}
