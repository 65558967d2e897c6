using Vantor.Data;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// A room as data (content/rooms/TITLE/room.json): the model file, the fixed camera, the spots in story order with
/// their task values, the effect players, the reward sequence's camera pairs and timings, and where the
/// undecorated copy for the wipes stands. Adding a room needs this file and no code.
/// </summary>
public sealed class RoomFile
{
    public const string FileName = "room.json";
    public const string Folder = "rooms";

    /// <summary>The glb under content/models, without its extension.</summary>
    public string Model = "";
    public RoomCameraFile Camera = new();
    public List<RoomSpotFile> Spots = [];
    public List<RoomVfxFile> Vfx = [];
    public RoomRewardFile Reward = new();
    /// <summary>Where the undecorated copy stands: far from the real room, which is at the origin.</summary>
    public float[] CopyOffset = [100f, 0f, 0f];
    /// <summary>The fades of the luxury close-ups; built on the main camera when a spot has a luxury variant.</summary>
    public RoomLuxuryCameraFile LuxuryCamera = new();
    /// <summary>The room's own light; absent, the default afternoon.</summary>
    public RoomLightFile? Light;
    /// <summary>The painted world seen around the room and past its open sides; absent, the light's background colour.</summary>
    public RoomBackdropFile? Backdrop;
}

/// <summary>
/// The painted world behind the room: a picture in content/textures/room, how far beyond the camera's target it
/// stands, how much larger than the rest view it is, and how far its centre is raised (a fraction of its height).
/// </summary>
public sealed class RoomBackdropFile
{
    public string Texture = "";
    public float Distance = 14f;
    public float Margin = 1.25f;
    public float Lift;
}

/// <summary>How the room camera cuts to a luxury close-up: the wait before the fade and each half of the fade.</summary>
public sealed class RoomLuxuryCameraFile
{
    public float FadeTime = 0.5f;
    public float InitDelay = 0.2f;
}

/// <summary>A luxury close-up: where the marker's camera stands, what it looks at, and how wide it sees.</summary>
public sealed class RoomLuxCameraFile
{
    public float[] Position = [0f, 0f, 0f];
    public float[] Target = [0f, 0f, 0f];
    public float Fov = 30f;
}

/// <summary>The fixed main camera: where it stands, what it looks at, and where it stands on a narrow screen.</summary>
public sealed class RoomCameraFile
{
    public float[] Position = [6.6f, 5f, 6.6f];
    public float[] Target = [0f, 0.85f, 0f];
    public float Fov = 34f;
    /// <summary>The position below aspect 1.5; absent, the game's default narrow position.</summary>
    public float[]? NarrowPosition;
}

/// <summary>One decoration spot: the model node it is, and its task values.</summary>
public sealed class RoomSpotFile
{
    /// <summary>The node in the model; also the object's name, which names the spot's dialogue block.</summary>
    public string Name = "";
    /// <summary>The save key; keep it equal to the name.</summary>
    public string Info = "";
    public DecorType Kind;
    public string Title = "";
    public int Price;
    public CurrencyName Currency = CurrencyName.Coin;
    public int Group = 1;
    public DecorSetIcon Icon;
    public int X;
    public int Y;
    public bool HasLuxuryVariant;
    public CurrencyName LuxuryCurrency = CurrencyName.LuxuryDollar;
    public int LuxuryPrice;
    /// <summary>The close-up the room camera cuts to while the luxury variant is previewed; absent, none.</summary>
    public RoomLuxCameraFile? LuxCamera;
    /// <summary>The reveal bounce of each model child by node name; absent, 1.</summary>
    public Dictionary<string, float> Bounce = [];
}

/// <summary>One effect player: the type it is registered under, how it spreads, and the look it plays.</summary>
public sealed class RoomVfxFile
{
    public ParticlesType Type;
    /// <summary>"Point", "Volume", "Clean" (3D, over boxes) or "Ui".</summary>
    public string Player = "Point";
}

/// <summary>The reward sequence's configuration: camera pairs (undecorated copy, real room) and its timings.</summary>
public sealed class RoomRewardFile
{
    public List<RoomCameraPairFile> Cameras = [];
    public float TransitionTime = 1.5f;
    public float FinalDelay = 0.6f;
}

/// <summary>Two matching views: the same framing of the undecorated copy and of the real room.</summary>
public sealed class RoomCameraPairFile
{
    public float[] Position = [0f, 0f, 0f];
    public float[] Target = [0f, 0f, 0f];
    public float Fov = 40f;
}
