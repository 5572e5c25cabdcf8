/*
 * Reflects over the assembly that holds GameCore and fails if a type in GameCore's namespace
 * refers to a type from an assembly whose name starts with Trelva.Engine or Trelva.Platform. The
 * test collects the board types, Referenced lists what each one mentions, and IsEngineOrPlatform
 * judges each mention. An offender is reported as "type -> referenced type", so the failure
 * message names the dependency to cut.
 */
using System.Reflection;
using Trelva.Game.Board;

namespace Trelva.Game.Tests.Board;

public class BoardHasNoEngineTypesTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a type answers for its own declarations; its
    /// base is yielded separately.
    /// </summary>
    private const BindingFlags All =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static bool IsEngineOrPlatform(Type type)
    {
        string name = type.Assembly.GetName().Name ?? "";
        // Recursion unwraps generic arguments, arrays and by-ref types, so a list of engine
        // objects is caught although List itself lives elsewhere.
        return name.StartsWith("Trelva.Engine", StringComparison.Ordinal) || name.StartsWith("Trelva.Platform", StringComparison.Ordinal)
            || (type.IsGenericType && type.GetGenericArguments().Any(IsEngineOrPlatform))
            || (type.HasElementType && IsEngineOrPlatform(type.GetElementType()!));
    }

    private static IEnumerable<Type> Referenced(Type type)
    {
        if (type.BaseType is not null)
        {
            yield return type.BaseType;
        }

        foreach (Type i in type.GetInterfaces())
        {
            yield return i;
        }

        foreach (FieldInfo f in type.GetFields(All))
        {
            yield return f.FieldType;
        }

        foreach (PropertyInfo p in type.GetProperties(All))
        {
            yield return p.PropertyType;
        }

        foreach (MethodBase m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo method)
            {
                yield return method.ReturnType;
            }

            foreach (ParameterInfo parameter in m.GetParameters())
            {
                yield return parameter.ParameterType;
            }

            // Locals reveal types used only inside a body; abstract methods have no body, hence
            // the empty fallback.
            foreach (LocalVariableInfo local in m.GetMethodBody()?.LocalVariables ?? (IList<LocalVariableInfo>)Array.Empty<LocalVariableInfo>())
            {
                yield return local.LocalType;
            }
        }
    }

    [Fact]
    public void NoBoardTypeUsesTheEngineOrThePlatform()
    {
        Type[] board = typeof(GameCore).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(GameCore).Namespace)
            .ToArray();
        // Guards the filter: an empty selection would let the final assertion pass without
        // checking anything.
        Assert.Contains(typeof(LevelLayout), board);

        var offending = board
            .SelectMany(t => Referenced(t).Where(IsEngineOrPlatform).Select(r => t.Name + " -> " + r.FullName))
            .ToList();

        Assert.Empty(offending);
    }
}
