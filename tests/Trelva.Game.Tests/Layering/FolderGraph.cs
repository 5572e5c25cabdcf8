using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Trelva.Game.Tests.Layering;

/// <summary>
/// Which folder of the game uses which, read from the compiled game: every type a type names in its signatures,
/// fields, attributes and method bodies (calls, field reads, casts, allocations) counts as a use.
/// </summary>
public sealed class FolderGraph
{
    public const string GamePrefix = "Trelva.Game.";

    /// <summary>Sub-folders that are folders of their own in the map (the shell's plain parts).</summary>
    public static readonly string[] SubFolders = ["shell.sound", "shell.prefs", "shell.colors"];

    private FolderGraph(Dictionary<string, Dictionary<string, string>> edges) => Edges = edges;

    /// <summary>For each folder, the folders it uses, each with one example "Type -> UsedType".</summary>
    public Dictionary<string, Dictionary<string, string>> Edges { get; }

    public static FolderGraph Read(string assemblyPath)
    {
        var edges = new Dictionary<string, Dictionary<string, string>>();
        using AssemblyDefinition assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        foreach (TypeDefinition type in assembly.MainModule.GetTypes())
        {
            string? from = FolderOf(type);
            if (from is null)
            {
                continue;
            }

            foreach (TypeReference used in Uses(type))
            {
                if (FolderOf(used) is { } to && to != from)
                {
                    Dictionary<string, string> targets = edges.TryGetValue(from, out var t) ? t : edges[from] = new();
                    targets.TryAdd(to, Outer(type).FullName + " -> " + Outer(used).FullName);
                }
            }
        }

        return new FolderGraph(edges);
    }

    /// <summary>
    /// The folder a type belongs to: the first namespace part under the game (Trelva.Game.Shell.Sound is shell/),
    /// lower-cased; "platform" for the platform stand-ins; the sub-folders listed in <see cref="SubFolders"/> are their own; null for everything else.
    /// </summary>
    /// <summary>The type an array, reference, pointer, modifier or generic instance is made of; null for a plain type.</summary>
    private static TypeReference? Inner(TypeReference type) => type switch
    {
        GenericInstanceType g => g.ElementType,
        ArrayType a => a.ElementType,
        ByReferenceType r => r.ElementType,
        PointerType p => p.ElementType,
        PinnedType p => p.ElementType,
        RequiredModifierType m => m.ElementType,
        OptionalModifierType m => m.ElementType,
        SentinelType s => s.ElementType,
        _ => null,
    };

    public static string? FolderOf(TypeReference type)
    {
        while (Inner(type) is { } inner)
        {
            type = inner;
        }

        string ns = Outer(type).Namespace;
        if (ns.StartsWith("Trelva.Platform", StringComparison.Ordinal))
        {
            return "platform";
        }

        if (!ns.StartsWith(GamePrefix, StringComparison.Ordinal))
        {
            return null;
        }

        string rest = ns[GamePrefix.Length..].ToLowerInvariant();
        string? unit = SubFolders.FirstOrDefault(f => rest == f || rest.StartsWith(f + ".", StringComparison.Ordinal));
        int dot = rest.IndexOf('.');
        return unit ?? (dot < 0 ? rest : rest[..dot]);
    }

    private static TypeReference Outer(TypeReference type)
    {
        while (type.DeclaringType is not null)
        {
            type = type.DeclaringType;
        }

        return type;
    }

    private static IEnumerable<TypeReference> Uses(TypeDefinition type)
    {
        var found = new List<TypeReference>();
        void Add(TypeReference? t)
        {
            if (t is null)
            {
                return;
            }

            found.Add(t);
            if (t is GenericInstanceType generic)
            {
                generic.GenericArguments.ToList().ForEach(Add);
            }

            if (Inner(t) is { } inner)
            {
                Add(inner);
            }
        }

        Add(type.BaseType);
        foreach (InterfaceImplementation i in type.Interfaces)
        {
            Add(i.InterfaceType);
        }

        foreach (FieldDefinition f in type.Fields)
        {
            Add(f.FieldType);
        }

        foreach (PropertyDefinition p in type.Properties)
        {
            Add(p.PropertyType);
        }

        foreach (EventDefinition e in type.Events)
        {
            Add(e.EventType);
        }

        foreach (MethodDefinition m in type.Methods)
        {
            Add(m.ReturnType);
            foreach (ParameterDefinition parameter in m.Parameters)
            {
                Add(parameter.ParameterType);
            }

            if (!m.HasBody)
            {
                continue;
            }

            foreach (VariableDefinition local in m.Body.Variables)
            {
                Add(local.VariableType);
            }

            foreach (Instruction instruction in m.Body.Instructions)
            {
                switch (instruction.Operand)
                {
                    case TypeReference t:
                        Add(t);
                        break;
                    case MemberReference member:
                        Add(member.DeclaringType);
                        if (member is MethodReference method)
                        {
                            Add(method.ReturnType);
                            method.Parameters.ToList().ForEach(p => Add(p.ParameterType));
                            if (method is GenericInstanceMethod g)
                            {
                                g.GenericArguments.ToList().ForEach(Add);
                            }
                        }
                        else if (member is FieldReference field)
                        {
                            Add(field.FieldType);
                        }

                        break;
                }
            }
        }

        return found;
    }
}
