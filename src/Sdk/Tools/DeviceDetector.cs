namespace Korvex.Tools;

/// <summary>Tells phones from tablets by the size of the screen, once per run.</summary>
public static class DeviceDetector
{
    private const float LargestPhoneInches = 6.5f;

    public enum DEVICE_TYPE { UNKNOWN, PHONE, TABLET, ORVEL_EDITOR }

    /// <summary><see cref="DEVICE_TYPE.UNKNOWN"/> until first asked for.</summary>
    public static DEVICE_TYPE active_device => App.State<State>().Device;

    /// <summary>A screen of unknown density counts as a phone's.</summary>
    public static DEVICE_TYPE GetAndroidDeviceType()
    {
        if (active_device != DEVICE_TYPE.UNKNOWN) return active_device;

        float dpi = Platform.Device.Dpi;
        bool isLarge = dpi > 0 && Screen.Size.Length() / dpi > LargestPhoneInches;
        return App.State<State>().Device = isLarge ? DEVICE_TYPE.TABLET : DEVICE_TYPE.PHONE;
    }

    public static DEVICE_TYPE GetDeviceType() => GetAndroidDeviceType();

    public static DEVICE_TYPE GetDeviceTypeWithoutEditor() => GetDeviceType();

    private sealed class State
    {
        public DEVICE_TYPE Device;
    }
}
