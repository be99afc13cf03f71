/*
 * Turns a delegate into JSON where it is sent and back into a callable delegate where it runs.
 * Pack writes the assembly's path, the method's token and the closure's fields; Unpack resolves
 * the token and fills a new closure from those fields. Both descend into nested closures and
 * captured delegates, and they must agree on field names, on Values and on what counts as a
 * closure, so a change to one half needs its match in the other.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Korvena.Playtests;

/// <summary>
/// Sends a lambda to a client process. Both sides run this same assembly, so a lambda is its method's token and the
/// values it captured. Captured data travels; a captured <see cref="GameClient"/> or test object arrives as null.
/// </summary>
static class RemoteCall
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Tuples keep their items in fields, which the serializer skips by default, and NaN or
    /// infinity would otherwise throw.
    /// </summary>
    public static JsonSerializerOptions Values { get; } = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static JsonNode Pack(Delegate call) => new JsonObject
    {
        ["assembly"] = call.Method.Module.Assembly.Location,
        ["method"] = call.Method.MetadataToken,
        ["captures"] = call.Target is null ? null : PackCaptures(call.Target, call),
    };

    public static Delegate Unpack(JsonNode packed, Type? delegateType = null)
    {
        var method = (MethodInfo)Assembly.LoadFrom((string)packed["assembly"]!).ManifestModule.ResolveMethod((int)packed["method"]!)!;
        // With no type given, the method must take no parameters: an int result gives Func<int>,
        // void gives Action. A captured delegate brings its field's type instead.
        delegateType ??= System.Linq.Expressions.Expression.GetDelegateType(method.ReturnType);
        return method.IsStatic
            ? method.CreateDelegate(delegateType)
            : method.CreateDelegate(delegateType, UnpackCaptures(packed["captures"]!, method.DeclaringType!));
    }

    static JsonNode PackCaptures(object closure, Delegate call)
    {
        var captures = new JsonObject();
        // A lambda that uses only "this" has the test object as its target, and none of that
        // object's fields are sent.
        if (!IsClosure(closure.GetType())) return captures;
        foreach (var field in closure.GetType().GetFields(Fields))
        {
            captures[field.Name] = field.GetValue(closure) switch
            {
                null => null,
                // The compiler caches a scope's lambdas in the scope's own closure.
                Delegate inner => field.Name.StartsWith('<') || inner.Target == call.Target ? null : Pack(inner),
                var outer when IsClosure(field.FieldType) => PackCaptures(outer, call),
                var value => IsData(field.FieldType) ? JsonSerializer.SerializeToNode(value, field.FieldType, Values) : null,
            };
        }

        return captures;
    }

    static object UnpackCaptures(JsonNode captures, Type type)
    {
        // No constructor runs, so a field that was not sent keeps its default: null, zero or
        // false.
        var closure = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in type.GetFields(Fields))
        {
            if (captures[field.Name] is not { } value) continue;
            field.SetValue(closure,
                field.FieldType.IsAssignableTo(typeof(Delegate)) ? Unpack(value, field.FieldType)
                : IsClosure(field.FieldType) ? UnpackCaptures(value, field.FieldType)
                : value.Deserialize(field.FieldType, Values));
        }

        return closure;
    }

    static bool IsClosure(Type type) => type.Name.StartsWith("<>c");

    /// <summary>
    /// Judges the declared type, not the value: string[] and (string, int) pass, while (string,
    /// GameClient) and List&lt;string&gt; do not and arrive as null.
    /// </summary>
    static bool IsData(Type type) =>
        type.IsArray
            ? IsData(type.GetElementType()!)
            : type == typeof(string) || (type.IsValueType && type.GenericTypeArguments.All(IsData));
}
