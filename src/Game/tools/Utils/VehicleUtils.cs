namespace QueltCore.Tools.Utils;

public static class VehicleUtils
{
    /// <summary>Wheel turns per second at <paramref name="vehicleSpeed"/> units per second.</summary>
    public static float VehicleWheelRotPerSec(float vehicleSpeed, float wheelRadius) => vehicleSpeed / (6.2831855f * wheelRadius);
}
