namespace QueltCore.Game.API;

/// <summary>Short tactile feedback of a named kind; requests are ignored while disabled.</summary>
public interface IHapticService
{
    bool enabled { get; set; }
    bool playing { get; }
    void Selection();
    void Success();
    void Warning();
    void Failure();
    void LightImpact();
    void MediumImpact();
    void HeavyImpact();
    void RigidImpact();
    void SoftImpact();
}
