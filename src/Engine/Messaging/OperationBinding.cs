/*
 * Holds the delegates that OperationInvoker builds for a type and name, so a caller picks the one
 * matching its argument and needs no reflection. ParameterType describes the one-argument
 * operation and is null when there is none.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Messaging;

/// <summary>How one component type answers one operation name; resolved once and cached.</summary>
internal sealed class OperationBinding
{
    /// <summary>
    /// Shared result for a failed lookup; caching it means a missing name is searched for only
    /// once.
    /// </summary>
    public static readonly OperationBinding None = new(null, null, null, null);

    public OperationBinding(Action<Component>? noArgument, Action<Component, float>? floatArgument,
        Action<Component, object?>? objectArgument, Type? parameterType)
    {
        NoArgument = noArgument;
        FloatArgument = floatArgument;
        ObjectArgument = objectArgument;
        ParameterType = parameterType;
    }

    public Action<Component>? NoArgument { get; }
    public Action<Component, float>? FloatArgument { get; }
    public Action<Component, object?>? ObjectArgument { get; }
    public Type? ParameterType { get; }

    public bool IsEmpty => NoArgument is null && FloatArgument is null && ObjectArgument is null;
}
