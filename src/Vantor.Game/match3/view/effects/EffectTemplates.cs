/*
 * Turns effect data into scene objects that a pool can instantiate. Of wraps the data and the
 * recipes in a prefab whose delegate calls Build. Build assembles one inactive object: particles
 * first, then pictures or a label, then the effect component, and last the settings copied from
 * the data. That order matters because the Awake methods of the effect classes look up the
 * particle systems, renderers and texts that belong to them.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Core.BuiltIn;
using Vantor.Engine;

namespace Vantor.Match3.View;

/// <summary>Builds the object of an effect from its data: the effect class of its kind, its particles and its pictures.</summary>
public static class EffectTemplates
{
    static readonly BlockColor[] BurstColours =
        [BlockColor.Red, BlockColor.Green, BlockColor.Cyan, BlockColor.Purple, BlockColor.Yellow, BlockColor.Orange, BlockColor.None];

    public const int FlightOrder = 30;
    /// <summary>Name start of the children that carry a recipe's further directions.</summary>
    public const string DirectionPrefix = "direction ";
    const float LabelSize = 56f;

    public static Prefab Of(EffectData data, IReadOnlyDictionary<string, ParticleRecipe> recipes) =>
        new(data.id, parent => Build(data, recipes, parent), typeof(Effect));

    /// <summary>A new, inactive effect object under <paramref name="parent"/>.</summary>
    public static GameObject Build(EffectData data, IReadOnlyDictionary<string, ParticleRecipe> recipes, GameObject? parent)
    {
        var root = new GameObject(data.id, parent);
        root.SetActive(false);
        // A missing or unknown recipe is no error: the object simply gets no particles.
        // Effect.Awake then leaves its complete duration at 0, so a plain self-completing effect
        // ends on its first Update.
        if (data.recipe != null && recipes.TryGetValue(data.recipe, out var recipe)) AddParticles(root, recipe, data.tint);
        Effect effect = data.kind switch
        {
            EffectData.Collect => Flight<CollectEffect>(root, data),
            EffectData.BucketSpawn => Flight<BucketSpawnEffect>(root, data),
            EffectData.Counter => Label<CollectCounter>(root, data),
            EffectData.Warning => Label<MoveWarning>(root, data),
            EffectData.BucketBurst => Burst(root),
            _ => root.AddComponent<Effect>(),
        };
        // LayerStack looks up the pool to return an effect to by this id, so it must match the key
        // the pool is registered under.
        effect.id = data.id;
        effect.clearDuration = data.clearDuration;
        effect.deactiveOnComplete = data.deactiveOnComplete;
        effect.poolWarmUpCount = data.poolWarmUpCount;
        return root;
    }

    // One system on the effect's own object, and one more on a child for each further direction of the recipe.
    static void AddParticles(GameObject root, ParticleRecipe recipe, string? tint)
    {
        if (recipe.directions is not { Length: > 0 } directions)
        {
            root.AddComponent(Particles(recipe, tint));
            return;
        }
        // Integer division shares the burst out and drops the remainder: 10 over 4 directions
        // gives 2 each, 8 in all. A burst of 3 over 4 would give 0, so it is raised to 1 each.
        var burst = Math.Max(1, recipe.burst / directions.Length);
        for (int i = 0; i < directions.Length; i++)
        {
            var system = Particles(recipe, tint);
            // Directions are degrees from the x axis: 90 gives (0, 1) with a picture rotation of
            // 0, and 0 gives (1, 0) with a rotation of -90.
            var radians = directions[i] * MathF.PI / 180f;
            system.Direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
            // Effect pictures stand upright; turn each along its way.
            system.StartRotationMin = system.StartRotationMax = directions[i] - 90f;
            // Particles has already added the recipe's full burst, which must go before the share
            // is added. Testing recipe.burst keeps the minimum of 1 from giving a burst to a
            // recipe that has none.
            system.Bursts.Clear();
            if (recipe.burst > 0) system.Bursts.Add(new ParticleBurst(0f, burst));
            // The first direction sits on the root, where Effect.Awake finds it and takes its
            // duration for the completion clock. The others go on children whose name prefix lets
            // Awake collect them as echoes.
            var holder = i == 0 ? root : new GameObject(DirectionPrefix + i, root);
            holder.AddComponent(system);
        }
    }

    /// <summary>The particle system of a recipe, tinted.</summary>
    public static ParticleSystem Particles(ParticleRecipe recipe, string? tint)
    {
        var start = Color.Hex(recipe.startColor);
        var end = Color.Hex(recipe.endColor);
        if (tint != null)
        {
            var t = Color.Hex(tint);
            // The tint's own alpha reaches only the start colour; the end colour is multiplied by
            // an opaque copy of the tint.
            start *= t;
            end *= t with { A = 255 };
        }
        var system = new ParticleSystem
        {
            Duration = recipe.duration,
            Looping = recipe.looping,
            PlayOnAwake = false,
            Rate = recipe.rate,
            LifetimeMin = recipe.lifetimeMin,
            LifetimeMax = recipe.lifetimeMax,
            SpeedMin = recipe.speedMin,
            SpeedMax = recipe.speedMax,
            SpreadDegrees = recipe.spread,
            EmitRadius = recipe.emitRadius,
            Gravity = new Vector3(0f, -recipe.gravity, 0f),
            StartSizeMin = recipe.sizeMin,
            StartSizeMax = recipe.sizeMax,
            EndSizeScale = recipe.endSizeScale,
            StartColor = start,
            EndColor = end,
            AngularVelocityMin = -recipe.angularVelocity,
            AngularVelocityMax = recipe.angularVelocity,
            StartRotationMax = recipe.angularVelocity > 0 ? 360f : 0f,
            Sprite = BoardSprites.Effect(recipe.sprite),
            SortingOrder = recipe.sortingOrder,
        };
        if (recipe.burst > 0) system.Bursts.Add(new ParticleBurst(0f, recipe.burst));
        return system;
    }

    static T Flight<T>(GameObject root, EffectData data) where T : Effect, new()
    {
        var picture = root.AddComponent<SpriteRenderer>();
        picture.SortingOrder = FlightOrder;
        picture.Sprite = BoardSprites.Any(data.sprite);
        // PictureFlightEffect.Awake takes the first child with a SpriteRenderer as the shadow, so
        // a child with another renderer must not come before this one. Its sorting order of 29
        // puts it just behind the picture at 30.
        var shadow = new GameObject("shadow", root);
        shadow.Transform.LocalPosition = new Vector3(0.06f, -0.08f, 0f);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.SortingOrder = FlightOrder - 1;
        shade.Color = new Color(0, 0, 0, 70);
        shade.Sprite = picture.Sprite;
        return root.AddComponent<T>();
    }

    static T Label<T>(GameObject root, EffectData data) where T : Effect, new()
    {
        var holder = new GameObject("label", root);
        var text = holder.AddComponent<WorldText>();
        text.FontSize = data.kind == EffectData.Warning ? LabelSize * 1.6f : LabelSize;
        text.Weight = FontWeight.Black;
        text.OutlineColor = new Color(80, 46, 30);
        text.OutlineWidth = 4f;
        text.SortingOrder = FlightOrder + 5;
        text.Value = data.text ?? "";
        text.Color = Color.White;
        return root.AddComponent<T>();
    }

    static BucketBurstEffect Burst(GameObject root)
    {
        var burst = root.AddComponent<BucketBurstEffect>();
        foreach (var colour in BurstColours)
        {
            // The two lists are paired by index, which SetColor relies on, so both must grow
            // together. None falls to the default grey of ColorOf.
            burst.allBlockColors.Add(colour);
            burst.allColors.Add(CollectCounter.ColorOf(colour));
        }
        return burst;
    }

    /// <summary>Reads a "#RRGGBB" tint, or white.</summary>
    public static Color Tint(string? hex) =>
        hex != null && uint.TryParse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _) ? Color.Hex(hex) : Color.White;
}
