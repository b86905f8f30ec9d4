using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Finds the one component of a kind in the loaded scenes: the object tagged with the type's simple name, else the
/// first active component of that type. It searches on every call and never creates anything, so callers that need
/// the result often keep it.
/// </summary>
public static class Singleton
{
    public static T? Get<T>() where T : class
    {
        // A tagged object answers for its type even when it lacks the component: the tag is the designer's word.
        if (SceneManager.FindWithTag(typeof(T).Name) is { } tagged)
            return tagged.GetComponent<T>();
        return SceneManager.FindFirst<T>();
    }

    public static bool Get<T>(out T? found) where T : class
    {
        found = Get<T>();
        return found is not null;
    }
}
