namespace Vornhald.Platform;

public enum DeviceProfile
{
    /// <summary>Mouse and keys.</summary>
    Desktop,

    /// <summary>Touch and gyroscope.</summary>
    Phone,

    /// <summary>No screen, no sound and nobody at the controls.</summary>
    DedicatedServer,
}

/// <summary>The machine under a runtime. Whatever opens a window fills in what only it knows.</summary>
public sealed class Device(DeviceProfile profile)
{
    public const string EngineName = "Vornhald Platform";

    public static string EngineVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>The game asks for a web address to be shown in the system's browser.</summary>
    public event Action<string>? AddressOpened;

    public DeviceProfile Profile { get; } = profile;

    public bool IsPhone => Profile == DeviceProfile.Phone;

    public bool IsDedicatedServer => Profile == DeviceProfile.DedicatedServer;

    public bool HasGyroscope { get; set; } = profile == DeviceProfile.Phone;

    public int MemoryMegabytes { get; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public string GraphicsName { get; set; } = "none";

    /// <summary>The shading language version, such as 330; 0 without a renderer.</summary>
    public int ShaderLevel { get; set; }

    public void OpenAddress(string address) => AddressOpened?.Invoke(address);
}
