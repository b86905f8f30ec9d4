namespace Vornix.Game.Core;

/// <summary>A two-way map: each side looks up the other. Setting a pair overwrites each direction on its own.</summary>
public sealed class BiDictionary<T1, T2> where T1 : notnull where T2 : notnull
{
    readonly Dictionary<T1, T2> dict12;
    readonly Dictionary<T2, T1> dict21;

    public BiDictionary(IEqualityComparer<T1>? comparer1 = null, IEqualityComparer<T2>? comparer2 = null)
    {
        dict12 = new(comparer1);
        dict21 = new(comparer2);
    }

    public void Add12(T1 t1, T2 t2)
    {
        dict12[t1] = t2;
        dict21[t2] = t1;
    }

    public bool TryGetValue12(T1 t1, out T2 t2) => dict12.TryGetValue(t1, out t2!);

    public bool TryGetValue21(T2 t2, out T1 t1) => dict21.TryGetValue(t2, out t1!);

    public void Clear()
    {
        dict12.Clear();
        dict21.Clear();
    }
}
