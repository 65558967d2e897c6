/*
 * Builds a single decor spot in code, for tests that need no room files. Make keeps the node
 * inactive while it adds the children, the data, the changer and the ActionSet, then activates and
 * initialises it, so they start on a complete spot. Shown turns the spot's visible children into
 * one string that a test can compare.
 */
using Assets.Scripts.Vantor.Utilities;
using Vantor.Engine;
using Vantor.HomeDesign;

namespace Vantor.Tests.HomeDesign;

/// <summary>Small spots built in code: a spot of one changer kind with model children of the given item indices.</summary>
static class Spots
{
    /// <summary>
    /// The changer follows kind, while the data's DecorType follows declared when it is given, so a
    /// test can make the two disagree.
    /// </summary>
    public static ActionSet Make(World world, DecorType kind, int[] indices, bool placeholder = false, DecorType? declared = null, bool luxury = false)
    {
        var node = new GameObject("Spot" + kind, null, world);
        node.SetActive(false);
        foreach (var index in indices)
        {
            var child = new GameObject(kind == DecorType.SceneCleaner ? "Rubbish" + index : "Model" + index, node);
            child.AddComponent<BoxCollider>();
            child.AddComponent<ClickableObject>().is3D = true;
            // Rubbish gets no ItemData, so its index lives only in its name.
            if (kind != DecorType.SceneCleaner) child.AddComponent<ItemData>().Index = index;
            child.AddComponent<Item>();
        }
        // The placeholder is added after the models, so it is the last child, and it has neither
        // collider nor Item.
        if (placeholder) new GameObject("Placeholder", node);
        var data = node.AddComponent<ActionSetData>();
        data.DecorType = declared ?? kind;
        data.Info = "Spot" + kind;
        data.HasLuxuryVariant = luxury;
        switch (kind)
        {
            case DecorType.GameObjChanger: node.AddComponent<GameObjChanger>(); break;
            case DecorType.GameObjChangerWithPrevModel: node.AddComponent<GameObjChangerWithPrevModel>(); break;
            case DecorType.MaterialChanger: node.AddComponent<MaterialChanger>(); break;
            default: node.AddComponent<SceneCleaner>(); break;
        }
        var set = node.AddComponent<ActionSet>();
        node.SetActive(true);
        set.Init();
        return set;
    }

    /// <summary>Names of the children shown now, in order.</summary>
    public static string Shown(ActionSet spot)
    {
        List<string> shown = [];
        // ActiveSelf ignores the parents, so children of a hidden spot are still listed, and so is
        // an active placeholder.
        foreach (var child in spot.GameObject.Children)
            if (child.ActiveSelf) shown.Add(child.Name);
        return string.Join(" ", shown);
    }
}
