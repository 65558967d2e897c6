using System.Numerics;
using Assets.Scripts.Vantor.Utilities;
using Newtonsoft.Json;
using Vantor.Engine;
using Vantor.HomeDesign.Data;
using Vantor.UI.Match3;

namespace Vantor.HomeDesign.Rooms;

/// <summary>
/// Builds a room scene from data alone: the room's model and its room.json give the root (where the stage
/// controller sits), the static shell, each spot with its data, controller and changer, each model with its item
/// data, tap target and boxes, the effect players, the fixed camera, the inactive reward object and, far off, the
/// undecorated copy the wipes look at.
/// </summary>
public static class RoomSceneBuilder
{
    public const string ThumbnailFolder = "thumbnails";
    public const string OldSuffix = "_Old";
    public const string PlaceholderMark = "_Placeholder";
    const string CopySuffix = "_Before";
    const int VfxCanvasOrder = 40;
    /// <summary>Above every window: the fade of a luxury close-up blocks the room and its windows alike.</summary>
    public const int LuxuryPanelOrder = 30000;
    public const string LuxuryPanelName = "LuxuryBlackPanel";
    public const string LuxCamerasName = "LuxCameras";

    static readonly Dictionary<string, ModelAsset> Models = [];

    /// <summary>Called once per built room with its root, so the stage controller can be put on it.</summary>
    public static event Action<RoomScene>? Built;

    /// <summary>Registers the scene of every room that has a room file, under its definition's address.</summary>
    public static void RegisterAll(World world, IReadOnlyList<StageData> stages, string contentRoot)
    {
        foreach (var stage in stages)
        {
            // The cut-scenes a room names must exist as scenes, or playing one would fail.
            Meta.Video.CutScenes.Register(world, stage.StartingVideoScene, contentRoot);
            Meta.Video.CutScenes.Register(world, stage.EndingVideoScene, contentRoot);
            if (string.IsNullOrEmpty(stage.Address) || string.IsNullOrEmpty(stage.Title)) continue;
            if (!File.Exists(RoomFilePath(contentRoot, stage.Title))) continue;
            var definition = stage;
            world.RegisterScene(stage.Address, _ => Build(world, contentRoot, definition));
        }
    }

    public static string RoomFolder(string contentRoot, string title) => Path.Combine(contentRoot, RoomFile.Folder, title);

    public static string RoomFilePath(string contentRoot, string title) => Path.Combine(RoomFolder(contentRoot, title), RoomFile.FileName);

    public static RoomFile ReadRoomFile(string path) =>
        JsonConvert.DeserializeObject<RoomFile>(File.ReadAllText(path)) ?? throw new InvalidDataException(path + ": the room file is empty");

    /// <summary>The room's model, read once per process: two instances share their meshes.</summary>
    public static ModelAsset Model(string contentRoot, string name)
    {
        var path = Path.Combine(contentRoot, "models", name + ".glb");
        lock (Models)
        {
            if (Models.TryGetValue(path, out var asset)) return asset;
            asset = ModelAsset.Load(path, new ModelTextures(Path.Combine(contentRoot, "textures", "room")));
            Models[path] = asset;
            return asset;
        }
    }

    public static RoomScene Build(World world, string contentRoot, StageData stage)
    {
        var title = stage.Title ?? throw new InvalidDataException("A room's definition has no Title");
        var file = ReadRoomFile(RoomFilePath(contentRoot, title));
        return Build(world, contentRoot, stage, file);
    }

    public static RoomScene Build(World world, string contentRoot, StageData stage, RoomFile file)
    {
        var title = stage.Title ?? file.Model;
        var asset = Model(contentRoot, file.Model);
        var thumbnails = Path.Combine(RoomFolder(contentRoot, title), ThumbnailFolder);

        // Built inactive, so that every tap target and effect player is set up before its first activation.
        var root = asset.Instantiate(world: world);
        root.SetActive(false);
        root.Name = title;

        List<ActionSet> spots = [];
        for (var s = 0; s < file.Spots.Count; s++)
        {
            var spotFile = file.Spots[s];
            var node = root.FindDeep(spotFile.Name) ?? throw new InvalidDataException($"{title}: the model has no spot {spotFile.Name}");
            node.SetParent(root);
            // Story order follows the room file: the shell first, then the spots as listed.
            node.SetSiblingIndex(-1);
            spots.Add(BuildSpot(node, spotFile, thumbnails));
        }

        RoomBackdrop.Build(root, file.Backdrop, file.Camera, contentRoot);
        var vfx = BuildVfx(root, file);
        BuildLuxCameras(root, file, spots);
        var camera = BuildCamera(world, file, out var pose);
        BuildLuxuryCameraControl(world, file, camera);
        var light = new GameObject("Light", null, world).AddComponent<SceneLighting>();
        file.Light?.ApplyTo(light);
        var offset = Vec(file.CopyOffset);
        var copy = BuildCopy(world, asset, file, offset, title);
        // The copy has the same world behind it, so both halves of a wipe show it.
        RoomBackdrop.Build(copy, file.Backdrop, file.Camera, contentRoot);
        var reward = BuildReward(root, file, pose, offset, copy);

        root.SetActive(true);
        var scene = new RoomScene(stage, file, root, spots, vfx, camera, reward, copy) { Pose = pose };
        StageSetup.Attach(scene, contentRoot);
        Tutorial.TutorialSetup.Attach(root, RoomFolder(contentRoot, title));
        Built?.Invoke(scene);
        return scene;
    }

    static ActionSet BuildSpot(GameObject node, RoomSpotFile spot, string thumbnails)
    {
        var kind = spot.Kind;
        var position = 0;
        foreach (var child in node.Children)
        {
            child.SetActive(true);
            // A placeholder is only shown while the spot is edited: it takes no taps and has no item.
            if (kind != DecorType.SceneCleaner && child.Name.Contains(PlaceholderMark, StringComparison.Ordinal)) continue;
            child.Transform.LocalScale = Vector3.One;
            ModelBounds.FitCollider(child);
            var clickable = child.AddComponent<ClickableObject>();
            clickable.is3D = true;
            if (kind != DecorType.SceneCleaner)
            {
                var data = child.AddComponent<ItemData>();
                data.Index = kind == DecorType.GameObjChanger ? position + 1 : position;
                data.bounceFactor = spot.Bounce.GetValueOrDefault(child.Name, ItemData.DefaultBounce);
                if (data.Index != ItemIndex.Old) data.Thumbnail = Thumbnail(thumbnails, child.Name);
                position++;
            }
            child.AddComponent<Item>();
        }

        var set = node.AddComponent<ActionSetData>();
        set.DecorType = kind;
        set.Info = spot.Info.Length > 0 ? spot.Info : spot.Name;
        set.CurrencyType = spot.Currency;
        set.Price = spot.Price;
        set.ShowTitle = spot.Title;
        set.GroupNo = spot.Group;
        set.Icon = spot.Icon;
        set.HasLuxuryVariant = spot.HasLuxuryVariant;
        set.LuxuryCurrencyType = spot.LuxuryCurrency;
        set.LuxuryPrice = spot.LuxuryPrice;
        set.XScreenPosition = spot.X;
        set.YScreenPosition = spot.Y;
        set.GatherItems();
        switch (kind)
        {
            case DecorType.GameObjChanger: node.AddComponent<GameObjChanger>(); break;
            case DecorType.GameObjChangerWithPrevModel: node.AddComponent<GameObjChangerWithPrevModel>(); break;
            case DecorType.MaterialChanger: node.AddComponent<MaterialChanger>(); break;
            default: node.AddComponent<SceneCleaner>(); break;
        }
        return node.AddComponent<ActionSet>();
    }

    // Thumbnails are read once per process, as the models are: a room entered again must not load its
    // pictures anew, or every room change would leave a room's worth of textures behind.
    static readonly Dictionary<string, Sprite> Thumbnails = [];

    static Sprite? Thumbnail(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        lock (Thumbnails)
        {
            if (Thumbnails.TryGetValue(path, out var known)) return known;
            if (!File.Exists(path)) return null;
            var texture = Pictures.LoadPng(path, name);
            var sprite = new Sprite(name + "-thumbnail", texture, new Rect(0, 0, texture.Width, texture.Height), 1f);
            Thumbnails[path] = sprite;
            return sprite;
        }
    }

    static VfxManager BuildVfx(GameObject root, RoomFile file)
    {
        var holder = new GameObject("VfxManager", root);
        holder.SetActive(false);
        GameObject? canvas = null;
        foreach (var entry in file.Vfx)
        {
            if (entry.Player == "Ui")
            {
                canvas ??= Ui.Canvas("VfxCanvas", VfxCanvasOrder, parent: holder).GameObject;
                var rect = Ui.Object(entry.Type.ToString(), canvas);
                rect.Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
                UiSparkles.Dress(rect.AddComponent<ParticleSystem>(), entry.Type);
                rect.AddComponent<UiParticles>();
                rect.AddComponent<UiVfxParticle>().ParticleType = entry.Type;
                continue;
            }
            var o = new GameObject(entry.Type.ToString(), holder);
            BoxVfxParticle player = entry.Player switch
            {
                "Volume" => o.AddComponent<VolumeVfxParticle>(),
                "Clean" => o.AddComponent<CleanVfxParticle>(),
                _ => o.AddComponent<PointVfxParticle>(),
            };
            player.ParticleType = entry.Type;
            player.Kind = Look(entry.Type);
        }
        var manager = holder.AddComponent<VfxManager>();
        holder.SetActive(true);
        return manager;
    }

    /// <summary>The engine's 3D look each room effect type plays.</summary>
    public static ParticleKind3D Look(ParticlesType type) => type switch
    {
        ParticlesType.Smoke => ParticleKind3D.Smoke,
        ParticlesType.LongBeams => ParticleKind3D.LongBeams,
        ParticlesType.SmallStars => ParticleKind3D.SmallStars,
        ParticlesType.PuffStars => ParticleKind3D.PuffStars,
        ParticlesType.HorizontalBarStars => ParticleKind3D.HorizontalBarStars,
        ParticlesType.SphereLight => ParticleKind3D.SphereLight,
        ParticlesType.GreenSphereLight => ParticleKind3D.GreenSphereLight,
        ParticlesType.RisingWhiteStars => ParticleKind3D.RisingWhiteStars,
        ParticlesType.CleanParticle => ParticleKind3D.CleanParticle,
        _ => ParticleKind3D.SphereLight,
    };

    static Camera BuildCamera(World world, RoomFile file, out CameraPose pose)
    {
        var c = file.Camera;
        pose = CameraPose.LookAt(Vec(c.Position), Vec(c.Target), c.Fov);
        // Tagged as the main camera: the level finds it by the tag to switch the room off while a board is shown.
        var o = new GameObject("Main Camera", null, world) { Tag = Vantor.Match3.PuzzleController.MainCameraTag };
        o.SetActive(false);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = false;
        pose.Apply(camera);
        var clickable = o.AddComponent<ClickableCamera>();
        if (c.NarrowPosition is { Length: 3 } narrow) clickable._aspectRatioOffsetFor3x4 = Vec(narrow);
        o.SetActive(true);
        return camera;
    }

    /// <summary>
    /// One <see cref="LuxCamera"/> marker per spot that names a close-up, kept apart from the spot's models (whose
    /// children the changers show and hide), with its own camera switched off.
    /// </summary>
    static void BuildLuxCameras(GameObject root, RoomFile file, List<ActionSet> spots)
    {
        GameObject? holder = null;
        for (var s = 0; s < file.Spots.Count; s++)
        {
            if (file.Spots[s].LuxCamera is not { } close) continue;
            holder ??= new GameObject(LuxCamerasName, root);
            var marker = new GameObject("LuxCamera_" + file.Spots[s].Name, holder);
            var pose = CameraPose.LookAt(Vec(close.Position), Vec(close.Target), close.Fov);
            marker.Transform.Position = pose.Position;
            marker.Transform.LocalRotation = pose.Rotation;
            var own = marker.AddComponent<Camera>();
            own.Orthographic = false;
            own.FieldOfView = close.Fov;
            own.Enabled = false;
            var lux = marker.AddComponent<LuxCamera>();
            lux._thisCam = own;
            spots[s].GameObject.GetComponent<ActionSetData>()!.LuxCamera = lux;
        }
    }

    /// <summary>A room with a luxury variant gets the close-up control on its camera and the black panel it fades.</summary>
    static void BuildLuxuryCameraControl(World world, RoomFile file, Camera camera)
    {
        var any = false;
        foreach (var spot in file.Spots) any |= spot.HasLuxuryVariant;
        if (!any) return;
        var canvas = Ui.Canvas(LuxuryPanelName, LuxuryPanelOrder, world: world);
        var panel = Ui.Image("panel", canvas.GameObject, color: new Color(0, 0, 0, 0));
        panel.RaycastTarget = false;
        panel.GameObject.SetActive(false);
        var o = camera.GameObject;
        o.SetActive(false);
        var control = o.AddComponent<LuxuryCameraControl>();
        control._blackPanel = panel;
        control._fadeTime = file.LuxuryCamera.FadeTime;
        control._initDelay = file.LuxuryCamera.InitDelay;
        o.SetActive(true);
    }

    /// <summary>The room as it was (shell, old models, rubbish), with no spot controllers, at <paramref name="offset"/>.</summary>
    static GameObject BuildCopy(World world, ModelAsset asset, RoomFile file, Vector3 offset, string title)
    {
        var copy = asset.Instantiate(world: world);
        copy.Name = title + CopySuffix;
        copy.Transform.LocalPosition = offset;
        foreach (var spot in file.Spots)
        {
            if (copy.FindDeep(spot.Name) is not { } node) continue;
            foreach (var child in node.Children)
            {
                var shown = spot.Kind switch
                {
                    DecorType.SceneCleaner => true,
                    DecorType.GameObjChanger => false,
                    _ => child.Name.EndsWith(OldSuffix, StringComparison.Ordinal),
                };
                child.SetActive(shown);
            }
        }
        return copy;
    }

    static GameObject BuildReward(GameObject root, RoomFile file, CameraPose rest, Vector3 offset, GameObject copy)
    {
        var reward = new GameObject("Reward", root);
        reward.SetActive(false);
        var setup = reward.AddComponent<RewardSetup>();
        setup._transitionTime = file.Reward.TransitionTime;
        setup._finalDelay = file.Reward.FinalDelay;
        setup.RestPose = rest;
        setup.Copy = copy;
        foreach (var pair in file.Reward.Cameras)
        {
            var now = CameraPose.LookAt(Vec(pair.Position), Vec(pair.Target), pair.Fov);
            setup.NewCameras.Add(now);
            setup.OldCameras.Add(now with { Position = now.Position + offset });
        }
        return reward;
    }

    static Vector3 Vec(float[] v) => v.Length >= 3 ? new Vector3(v[0], v[1], v[2]) : Vector3.Zero;
}
