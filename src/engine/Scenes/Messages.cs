/*
 * Calls component methods by name through reflection. Send walks the components of an active
 * object, gets from Find the method that fits each concrete type, and invokes it with the argument
 * if it takes one. Find stores its answer per type and name, null included, so the search is made
 * once for each pair. What a called method throws is logged against its component, and the next
 * component still gets the message.
 */
using System.Reflection;

namespace Vornix.Engine;

/// <summary>Named messages: a call of a component method by its name, as scenes bind them.</summary>
static class Messages
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly Dictionary<(Type, string), MethodInfo?> cache = [];

    public static void Send(SceneObject target, string method, object? argument)
    {
        // As in the engines that scenes were designed for, inactive objects hear nothing, disabled components do.
        if (!target.ActiveInHierarchy)
            return;
        // Walks a copy, since a called method may add or remove components on this same object.
        foreach (var component in target.ComponentsList.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            var info = Find(component.GetType(), method);
            if (info is null)
                continue;
            var parameters = info.GetParameters();
            object?[] args = parameters.Length == 0 ? [] : [argument];
            try
            {
                info.Invoke(component, args);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Exception(e.InnerException, component);
            }
        }
    }

    static MethodInfo? Find(Type type, string method)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, method), out var known))
                return known;
            MethodInfo? found = null;
            // The most derived type that declares a match wins; within one type a method without
            // parameters beats one with a single parameter.
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == method && m.GetParameters().Length <= 1)
                    .OrderBy(m => m.GetParameters().Length)
                    .FirstOrDefault();
            cache[(type, method)] = found;
            return found;
        }
    }
}
