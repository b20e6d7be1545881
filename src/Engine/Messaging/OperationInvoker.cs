/*
 * Send walks an object's components and passes each living one to the Call overload for its
 * argument, which reports whether an operation ran. Call asks Resolve for the cached binding of
 * the component's runtime type and the name, and on a miss Build searches the type and its bases
 * by reflection. The generic Bind helpers turn the methods found into delegates that take a plain
 * Component. Call then tries the delegate closest to its argument first and falls back to looser
 * ones. Exceptions thrown by an operation reach the caller unwrapped, because the call is a direct
 * delegate call.
 */
using System.Collections.Concurrent;
using System.Reflection;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Messaging;

/// <summary>
/// Calls operations by name. Each (component type, name) pair is looked up by reflection once and
/// turned into typed delegates; every later call is a dictionary lookup and a delegate call.
/// The cache depends only on types, so worlds may share it.
/// </summary>
public static class OperationInvoker
{
    /// <summary>
    /// DeclaredOnly limits each query to one level of the hierarchy. Build climbs the levels
    /// itself, which also finds private methods of base classes; a query on the derived type alone
    /// would leave those out.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), OperationBinding> Cache = new();
    /// <summary>
    /// These lookups match private static helpers only; making a helper public without changing the
    /// flags would leave its field null and fail at the first Build that needs it.
    /// </summary>
    private static readonly MethodInfo BindNoArgumentMethod = typeof(OperationInvoker).GetMethod(nameof(BindNoArgument), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo BindFloatMethod = typeof(OperationInvoker).GetMethod(nameof(BindFloat), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo BindObjectMethod = typeof(OperationInvoker).GetMethod(nameof(BindObject), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Whether any component of the object has an operation of that name.</summary>
    public static bool HasOperation(GameObject target, string operation)
    {
        // Only the name is checked, not the argument. An operation that takes just a string counts
        // here, yet calling it with a float returns false.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!Resolve(components[i].GetType(), operation).IsEmpty)
            {
                return true;
            }
        }
        return false;
    }

    public static void Send(GameObject target, string operation)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked right before each call, since an operation that ran earlier in this loop may
            // have destroyed a later component. The result of Call is dropped, so components
            // without the operation are passed over silently.
            if (component.IsAlive)
            {
                Call(component, operation);
            }
        }
    }

    public static void Send(GameObject target, string operation, float value)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsAlive)
            {
                Call(component, operation, value);
            }
        }
    }

    public static void Send(GameObject target, string operation, object? argument)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsAlive)
            {
                Call(component, operation, argument);
            }
        }
    }

    /// <summary>Calls the operation on one component; returns false when it has none by that name.</summary>
    public static bool Call(Component component, string operation)
    {
        var binding = Resolve(component.GetType(), operation);
        if (binding.NoArgument is not null)
        {
            binding.NoArgument(component);
            return true;
        }
        // With no parameterless method, one that takes a reference type is called with null. One
        // that takes a value type, such as int, is refused, because null cannot be unboxed to it.
        if (binding.ObjectArgument is not null && (binding.ParameterType is { IsValueType: false } || binding.ParameterType is null))
        {
            binding.ObjectArgument(component, null);
            return true;
        }
        return false;
    }

    public static bool Call(Component component, string operation, float value)
    {
        var binding = Resolve(component.GetType(), operation);
        if (binding.FloatArgument is not null)
        {
            binding.FloatArgument(component, value);
            return true;
        }
        // Reached when the parameter is not exactly float but can hold one, such as object; the
        // value is boxed for the call. ParameterType is set whenever ObjectArgument is, since
        // Build fills both from the same method.
        if (binding.ObjectArgument is not null && binding.ParameterType!.IsAssignableFrom(typeof(float)))
        {
            binding.ObjectArgument(component, value);
            return true;
        }
        // An operation that cannot take the value still runs if it has a parameterless form; the
        // value is then ignored.
        return CallWithoutArgument(component, binding);
    }

    public static bool Call(Component component, string operation, object? argument)
    {
        var binding = Resolve(component.GetType(), operation);
        // A boxed float takes the typed delegate, so it behaves the same as a call through the
        // float overload.
        if (argument is float number && binding.FloatArgument is not null)
        {
            binding.FloatArgument(component, number);
            return true;
        }
        // The type test must come before the call, because the delegate casts the argument without
        // checking and would throw on a mismatch.
        if (binding.ObjectArgument is not null && Accepts(binding.ParameterType!, argument))
        {
            binding.ObjectArgument(component, argument);
            return true;
        }
        return CallWithoutArgument(component, binding);
    }

    private static bool CallWithoutArgument(Component component, OperationBinding binding)
    {
        if (binding.NoArgument is null)
        {
            return false;
        }
        binding.NoArgument(component);
        return true;
    }

    /// <summary>
    /// Null fits reference types only. Otherwise the runtime type must match without numeric
    /// conversion: a boxed int is not accepted for a float parameter.
    /// </summary>
    private static bool Accepts(Type parameterType, object? argument) =>
        argument is null ? !parameterType.IsValueType : parameterType.IsInstanceOfType(argument);

    /// <summary>
    /// The plain lookup serves the common case. Threads that miss together may each run Build, but
    /// GetOrAdd keeps one result and returns it to all of them.
    /// </summary>
    private static OperationBinding Resolve(Type type, string operation) =>
        Cache.TryGetValue((type, operation), out var binding) ? binding : Cache.GetOrAdd((type, operation), static key => Build(key.Item1, key.Item2));

    private static OperationBinding Build(Type type, string operation)
    {
        MethodInfo? noArgument = null;
        MethodInfo? oneArgument = null;
        // The most derived declaration wins, as with a virtual call.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags))
            {
                // Only methods returning void or IEnumerator qualify; && binds tighter than ||, so
                // the two return checks form one condition.
                if (method.Name != operation || method.IsGenericMethodDefinition || method.ReturnType != typeof(void) && method.ReturnType != typeof(System.Collections.IEnumerator))
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    // The two forms are filled independently, so a derived class may supply the
                    // parameterless one and its base the one-argument one. The first match stays,
                    // because the walk starts at the most derived type.
                    noArgument ??= method;
                }
                else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef)
                {
                    oneArgument ??= method;
                }
            }
        }
        if (noArgument is null && oneArgument is null)
        {
            return OperationBinding.None;
        }
        // The helper is closed over the declaring type, which may be a base of the component's
        // type, because the delegate's first parameter must fit the class that declares the
        // method.
        var callNoArgument = noArgument is null ? null : (Action<Component>)BindNoArgumentMethod.MakeGenericMethod(noArgument.DeclaringType!).Invoke(null, [noArgument])!;
        Action<Component, float>? callFloat = null;
        Action<Component, object?>? callObject = null;
        var parameterType = oneArgument?.GetParameters()[0].ParameterType;
        if (oneArgument is not null)
        {
            // A float parameter gets both delegates: the typed one avoids boxing, and the object
            // one is built for every one-argument method.
            if (parameterType == typeof(float))
            {
                callFloat = (Action<Component, float>)BindFloatMethod.MakeGenericMethod(oneArgument.DeclaringType!).Invoke(null, [oneArgument])!;
            }
            callObject = (Action<Component, object?>)BindObjectMethod.MakeGenericMethod(oneArgument.DeclaringType!, parameterType!).Invoke(null, [oneArgument])!;
        }
        return new OperationBinding(callNoArgument, callFloat, callObject, parameterType);
    }

    private static Action<Component> BindNoArgument<T>(MethodInfo method) where T : Component
    {
        if (method.ReturnType == typeof(void))
        {
            // The delegate is not tied to an instance, so one cached binding serves all components
            // of the type; the instance is passed in on each call.
            var call = method.CreateDelegate<Action<T>>();
            return component => call((T)component);
        }
        // An operation that returns a routine is started as one, on the component that owns it.
        var start = method.CreateDelegate<Func<T, System.Collections.IEnumerator>>();
        return component => component.StartCoroutine(start((T)component));
    }

    private static Action<Component, float> BindFloat<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T, float>>();
        return (component, value) => call((T)component, value);
    }

    /// <summary>
    /// TArgument is the exact parameter type, so the cast unboxes value types and downcasts
    /// references. Callers must have checked the argument first.
    /// </summary>
    private static Action<Component, object?> BindObject<T, TArgument>(MethodInfo method) where T : Component
    {
        if (method.ReturnType == typeof(void))
        {
            var call = method.CreateDelegate<Action<T, TArgument>>();
            return (component, argument) => call((T)component, (TArgument)argument!);
        }
        var start = method.CreateDelegate<Func<T, TArgument, System.Collections.IEnumerator>>();
        // The operation is called first to obtain its routine, which is then handed to
        // StartCoroutine on the same component.
        return (component, argument) => component.StartCoroutine(start((T)component, (TArgument)argument!));
    }
}
