namespace Brisko.Platform;

/// <summary>Short ways to the running world's services, for code that is not a component (the game's store).</summary>
public static class Engine
{
    public static World World => World.Current;

    public static GameTime Time => World.Current.Time;

    public static RandomSource Random => World.Current.Random;

    public static RandomSource LooksRandom => World.Current.LooksRandom;

    public static InputState Input => World.Current.Input;

    public static PhysicsWorld Physics => World.Current.Physics;

    public static SceneManager Scenes => World.Current.Scenes;

    public static Storage Storage => World.Current.Storage;

    public static HttpService Http => World.Current.Http;
}
