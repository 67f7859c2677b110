namespace Kordavo.Engine;

/// <summary>
/// Scenes built by code. A load destroys every node that does not survive loads, then runs the scene's builder.
/// Loads requested during a frame happen at the end of that frame; outside a frame, at once.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<AsyncOperation> Pending = new();
    private static Scene persistent = new("DontDestroyOnLoad");

    public static Scene ActiveScene { get; private set; } = new("Empty");

    /// <summary>Nodes that survive scene loads.</summary>
    public static Scene PersistentScene => persistent;

    /// <summary>Called after a scene was built and made active.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Called before a scene's nodes are destroyed by a load (tweens are killed here).</summary>
    public static event Action<Scene>? sceneUnloading;

    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    internal static void Reset()
    {
        Pending.Clear();
        ActiveScene = new Scene("Empty");
        persistent = new Scene("DontDestroyOnLoad");
        sceneLoaded = null;
        sceneUnloading = null;
    }

    internal static void DestroyAll()
    {
        foreach (var scene in new[] { ActiveScene, persistent })
            foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyNowForLoad(root);
    }

    /// <summary>Forgets every registered builder (tests register their own scenes).</summary>
    public static void ClearBuilders() => Builders.Clear();

    public static void Load(string name)
    {
        var op = new AsyncOperation(name);
        if (GameLoop.InFrame) Pending.Add(op);
        else Activate(op);
    }

    /// <summary>Starts a load whose activation can be held back with <see cref="AsyncOperation.allowSceneActivation"/>.</summary>
    public static AsyncOperation LoadAsync(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"no scene named {name}", nameof(name));
        var op = new AsyncOperation(name);
        Pending.Add(op);
        return op;
    }

    /// <summary>Moves a root node (and its children) to the scene that survives loads.</summary>
    public static void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == persistent) return;
        root.Scene?.RemoveRoot(root);
        root.SetSceneOnly(persistent);
        persistent.AddRoot(root);
    }

    /// <summary>Runs the loads whose activation is allowed; called by the game loop at the end of a frame.</summary>
    internal static void ProcessPending()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            if (!op.allowSceneActivation) continue;
            Pending.RemoveAt(i);
            Activate(op);
            return; // one load per frame; a builder may queue the next
        }
    }

    private static void Activate(AsyncOperation op)
    {
        if (!Builders.TryGetValue(op.SceneName, out var builder))
        {
            Log.Write($"Scene '{op.SceneName}' couldn't be loaded because it has not been registered.");
            return;
        }
        var old = ActiveScene;
        sceneUnloading?.Invoke(old);
        foreach (var root in old.Roots.ToArray()) Lifecycle.DestroyNowForLoad(root);
        var scene = new Scene(op.SceneName);
        ActiveScene = scene;
        builder(scene);
        op.Complete();
        sceneLoaded?.Invoke(scene);
    }
}
