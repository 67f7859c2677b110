using System.Collections.Concurrent;
using System.Reflection;

namespace Kordavo.Engine;

/// <summary>
/// The enabled, active behaviours that have an Update (or a LateUpdate) of their own, in the order they were
/// enabled: the game loop calls only these, so the many behaviours without one (renderers, widgets) cost nothing
/// per frame. Removed slots are nulled and compacted outside the loop.
/// </summary>
internal sealed class UpdateList
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly bool late;
    private int holes;

    public UpdateList(bool late) => this.late = late;

    public List<Behaviour?> Items { get; } = new();

    /// <summary>Whether a behaviour's class (or a base below <see cref="Behaviour"/>) overrides Update / LateUpdate.</summary>
    public static (bool Update, bool LateUpdate) Of(Type type) => Overrides.GetOrAdd(type, static t => (Declares(t, "Update"), Declares(t, "LateUpdate")));

    private static bool Declares(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    private ref int Slot(Behaviour b) => ref late ? ref b.lateSlot : ref b.updateSlot;

    public void Add(Behaviour b)
    {
        var (update, lateUpdate) = Of(b.GetType());
        if (!(late ? lateUpdate : update)) return;
        Slot(b) = Items.Count;
        Items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        ref var slot = ref Slot(b);
        if (slot >= 0 && slot < Items.Count && Items[slot] == b)
        {
            Items[slot] = null;
            holes++;
        }
        slot = -1;
    }

    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < Items.Count; r++)
        {
            var b = Items[r];
            if (b == null) continue;
            Slot(b) = w;
            Items[w++] = b;
        }
        Items.RemoveRange(w, Items.Count - w);
        holes = 0;
    }

    public void Clear()
    {
        Items.Clear();
        holes = 0;
    }
}
