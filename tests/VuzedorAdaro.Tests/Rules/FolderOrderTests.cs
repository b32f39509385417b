/*
 * Enforces the ranking in Order twice: once over the compiled assembly, by reflection and a walk
 * through each method's IL, and once over the source text, by a regular expression. UsedBy gathers
 * the types that one type mentions, FolderOf turns each into a folder, and a use is reported when
 * its folder has the higher index. The source pass blanks comments and literals before it looks
 * for folder names. The remaining tests feed known samples, among them Fixture, to both detectors,
 * so that a detector gone blind can't pass as a tidy app.
 */
using System.ComponentModel;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.Tests.Rules;

/// <summary>A folder of the app uses only the folders above it in this order, and MainScene alone sees them all.</summary>
public sealed partial class FolderOrderTests
{
    /// <summary>
    /// A folder's index is its rank, and code may use its own rank or a lower one. A folder missing
    /// here gets -1 from Array.IndexOf: uses of it go unreported, while its own use of any listed
    /// folder is reported, so a new folder needs a place in this list.
    /// </summary>
    private static readonly string[] Order =
        ["Platform", "Runes", "StatsStore", "Casting", "ReadingJournal", "StatsScreen", "PeriodRunes", "Shell"];

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, the same key that InCode builds. Two-byte opcodes
    /// start with 0xFE and so have negative keys: 0xFE01 becomes -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void No_folder_uses_one_below_it()
    {
        // Clock serves just as a handle on the app's assembly; any type declared there would do.
        var app = typeof(Clock).Assembly;
        // Types without a folder drop out on both sides, so root types may use everything. With
        // Runes at 1 and Casting at 3, a Runes type using Casting is reported because 3 > 1, while
        // the reverse passes. Closures and state machines are nested types in the same namespace,
        // so GetTypes brings in the code of lambdas and iterators too.
        var uses = from type in app.GetTypes()
                   let user = FolderOf(type)
                   where user is not null
                   from used in UsedBy(type).Where(used => used.Assembly == app).Distinct()
                   let folder = FolderOf(used)
                   where folder is not null && Array.IndexOf(Order, folder) > Array.IndexOf(Order, user)
                   select $"{type.FullName} uses {used.FullName}";

        Assert.True(!uses.Any(), string.Join("\n", uses.Distinct()));
    }

    // Constants are copied into the code that reads them, so the directives are read as well.
    [Fact]
    public void No_file_names_a_folder_below_its_own()
    {
        // Three steps up from this source file's directory lead to the repository root, so moving
        // this file to another depth means changing the path. The sources must still lie where
        // they were compiled.
        var root = Path.GetFullPath(Path.Combine(SourceFolder(), "../../../src/VuzedorAdaro"));
        // The first path segment is taken as the folder, as in Casting/Field.cs. The pattern asks
        // for at least two segments, which leaves out files directly in the root, and build output
        // under bin and obj is skipped.
        var uses = from file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
                   let relative = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)
                   where relative is [_, _, ..] && relative[0] is not ("bin" or "obj")
                   from match in FolderNames().Matches(WithoutCommentsAndTexts(File.ReadAllText(file))).Cast<Match>()
                   let folder = match.Groups["folder"].Value
                   where Array.IndexOf(Order, folder) > Array.IndexOf(Order, relative[0])
                   select $"{string.Join('/', relative)} names {folder}";

        Assert.True(!uses.Any(), string.Join("\n", uses.Distinct()));
    }

    [Fact]
    public void The_check_sees_uses_in_signatures_fields_and_code()
    {
        var used = UsedBy(typeof(Fixture)).ToHashSet();

        // The first set must be contained in the second, so extra finds such as List<> do no harm.
        // Rune is found through the type arguments of the Count call, since the lambda's own body
        // is compiled into a nested type that UsedBy doesn't enter here.
        Assert.Superset(
            new HashSet<Type>
            {
                typeof(MainScene), typeof(Reading), typeof(Skin), typeof(StatisticsManager), typeof(Rune), typeof(RuneCatalogue),
                typeof(Field), typeof(Clock), typeof(Spot),
            },
            used);
    }

    /// <summary>
    /// The expected list is exact. In the last case field.Casting is a member access, which the
    /// lookbehind for a dot rejects, and Shell.Skins stands in a comment, so Runes alone remains.
    /// </summary>
    [Theory]
    [InlineData("using VuzedorAdaro.ReadingJournal;", "ReadingJournal")]
    [InlineData("double side = Casting.Field.Side;", "Casting")]
    [InlineData("var wood = global::VuzedorAdaro.Shell.Skins.Skin.Wood;", "Shell")]
    [InlineData("// Casting.Field is drawn elsewhere.\nvar text = \"Shell.Skin\" + 'S' + @\"Runes.\"\"Fehu\"\"\";", null)]
    [InlineData("var reach = field.Casting.Reach + Runes.RuneCatalogue.Count; /* Shell.Skins */", "Runes")]
    public void The_check_sees_folders_named_in_full_or_from_within_the_app(string code, string? named)
    {
        var found = FolderNames().Matches(WithoutCommentsAndTexts(code)).Select(match => match.Groups["folder"].Value);

        Assert.Equal(named is null ? [] : [named], found);
    }

    /// <summary>
    /// The compiler fills in the path of the calling file, which is this one because the method is
    /// private.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    // Within the app's namespace a folder may be named without the app's own name, as in Casting.Field.Side.
    [GeneratedRegex(@"\bVuzedorAdaro\.(?<folder>\w+)|(?<![\w.])(?<folder>Platform|Runes|StatsStore|Casting|ReadingJournal|StatsScreen|PeriodRunes|Shell)\.\w")]
    private static partial Regex FolderNames();

    /// <summary>
    /// The leftmost match wins, so a // inside a string is swallowed with the string and a quote
    /// inside a comment with the comment. Each match becomes a space, which keeps the code on
    /// either side from joining into a new name. Singleline lets a block comment run over several
    /// lines.
    /// </summary>
    private static string WithoutCommentsAndTexts(string code) =>
        Regex.Replace(code, @"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'", " ", RegexOptions.Singleline);

    /// <summary>The folder under the app's root that a type belongs to; null for the root itself, which sees all.</summary>
    private static string? FolderOf(Type type)
    {
        // VuzedorAdaro.Shell.Skins gives Shell, whereas VuzedorAdaro alone has no second part and
        // gives null, as does a type with no namespace.
        var parts = (type.Namespace ?? "").Split('.');
        return parts is ["VuzedorAdaro", var folder, ..] ? folder : null;
    }

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them. Entries may be null,
    /// such as an interface's base type, and are dropped at the end, where Unwrapped also splits
    /// composite types.
    /// </summary>
    private static IEnumerable<Type> UsedBy(Type type)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var named = new List<Type?> { type.BaseType };
        named.AddRange(type.GetInterfaces());
        named.AddRange(AttributesOf(type).Concat(type.GetMembers(All).SelectMany(AttributesOf)));
        named.AddRange(type.GetFields(All).Select(field => field.FieldType));
        named.AddRange(type.GetProperties(All).Select(property => property.PropertyType));
        named.AddRange(type.GetEvents(All).Select(handler => handler.EventHandlerType));
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            named.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            if (method is MethodInfo { ReturnType: var returned })
                named.Add(returned);
            // Abstract and extern methods have no body, so for them the signature is all there is
            // to read.
            if (method.GetMethodBody() is { } body)
                named.AddRange(body.LocalVariables.Select(local => local.LocalType).Concat(InCode(method, body.GetILAsByteArray() ?? [])));
        }

        return named.OfType<Type>().SelectMany(Unwrapped);
    }

    /// <summary>The attributes' own types and the types that their arguments name.</summary>
    private static IEnumerable<Type?> AttributesOf(MemberInfo member) =>
        from attribute in member.GetCustomAttributesData()
        from named in attribute.ConstructorArguments.Concat(attribute.NamedArguments.Select(argument => argument.TypedValue))
            .Select(argument => argument.Value as Type)
            .Prepend(attribute.AttributeType)
        select named;

    /// <summary>The types whose members or tokens the method's instructions name.</summary>
    private static IEnumerable<Type?> InCode(MethodBase method, byte[] code)
    {
        var module = method.Module;
        // Tokens inside generic code resolve only with the surrounding type arguments.
        // Constructors throw when asked for generic arguments, hence the test of IsGenericMethod
        // first.
        var (typeArgs, methodArgs) = (method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
        // The step is made inside the loop, by opcode size plus operand size. One wrong size would
        // make operand bytes read as opcodes from there on.
        for (var at = 0; at < code.Length;)
        {
            var value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            var token = op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok
                ? BitConverter.ToInt32(code, at)
                : 0;
            // The position must move past the operand before the early continue, or the next turn
            // would start inside this instruction.
            at += OperandSize(op, code, at);
            if (token == 0)
                continue;

            var member = module.ResolveMember(token, typeArgs, methodArgs);
            // A type token stands for itself; a method or field counts as a use of the type that
            // declares it.
            yield return member as Type ?? member?.DeclaringType;
            if (member is MethodInfo named)
            {
                // In a chain such as scene.Tallies.StatisticsManager the middle type is in no
                // signature or local of the method, so the return type of each called method is
                // taken as well.
                yield return named.ReturnType;
                foreach (var argument in named.IsGenericMethod ? named.GetGenericArguments() : [])
                    yield return argument;
            }
        }
    }

    /// <summary>
    /// The position must already be past the opcode. A switch holds a four-byte count and then four
    /// bytes per target, so three targets take 16 bytes. The default covers tokens, strings, long
    /// branches and four-byte numbers.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    /// <summary>
    /// Arrays, references and pointers are peeled down to their element, and generic types are
    /// split: List&lt;Reading[]&gt; gives List&lt;&gt; and Reading. An open type parameter names no
    /// type and gives nothing.
    /// </summary>
    private static IEnumerable<Type> Unwrapped(Type type)
    {
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        if (type.IsGenericParameter)
            return [];
        return type.IsGenericType ? [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Unwrapped)] : [type];
    }

    // Each kind of use that the check must see: a field, a parameter, a generic argument, a local, a call in code, the type
    // argument of a call alone, and an attribute's argument.
    [TypeConverter(typeof(Field))]
    private sealed class Fixture(Skin skin)
    {
        [TypeConverter(typeof(Clock))]
        public static bool HoldsReferences() => RuntimeHelpers.IsReferenceOrContainsReferences<Spot>();

        private readonly List<Reading> _readings = [];

        public Skin Skin => skin;

        public int Count(MainScene scene)
        {
            StatisticsManager stats = scene.Tallies.StatisticsManager;
            return _readings.Count + (stats.GetHashCode() > 0 ? 1 : 0) + RuneCatalogue.All.Count(rune => rune == Rune.Fehu);
        }
    }
}
