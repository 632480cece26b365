/*
 * Converts speeds by a constant factor: 10 m/s gives 36 km/h.
 */
namespace QueltCore.Tools.Utils;

public static class SiSysUtils
{
    public static float ConvertKmHtoMS(float kmH) => kmH * 0.2777777f;

    public static float ConvertMStoKmH(float ms) => ms * 3.6f;
}
