using Vantor.Boot;
using Vantor.Engine;

namespace Vantor.Meta.HomeLoop;

/// <summary>The home scene "MainMenu": one object with the <see cref="MetaController"/>.</summary>
public static class HomeScene
{
    public const string Name = LoadingController.HomeScene;

    public static void Register(World world) => world.RegisterScene(Name, Build);

    static void Build(Scene scene) =>
        new GameObject(MetaController.ObjectName, world: scene.World).AddComponent<MetaController>();
}
