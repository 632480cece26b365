namespace Engine.Services.Ads;

/// <summary>One line of the ad network's history, stamped with unscaled time in seconds.</summary>
public readonly record struct AdRecord(float Time, AdFormat Format, AdRecordKind Kind, string Placement, string Detail)
{
    public override string ToString() =>
        Detail.Length == 0 ? $"{Time:0.00} {Format} {Kind} [{Placement}]" : $"{Time:0.00} {Format} {Kind} [{Placement}] {Detail}";
}
