/*
 * Reduces the compiler's symbols to small records that MessageGenerator can check, sort and group.
 * Message.Of reads a marked method and its attribute, and calls Owner.Of and Parameter.Of for the
 * class and the parameters. Nothing is rejected here: an unfit declaration shows as a false flag
 * or a null encoding, which the generator turns into an error.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vornhald.Platform.Generators;

/// <summary>A class that is to receive generated members.</summary>
internal sealed record Owner(string? Namespace, string Name, bool CanBeExtended)
{
    public string FullName => Namespace is null ? Name : $"{Namespace}.{Name}";

    /// <summary>
    /// A class can be extended only if it is top-level, not generic, and partial in each of its
    /// declarations. The global namespace becomes null, so that FullName does not put a dot before
    /// the name.
    /// </summary>
    public static Owner Of(INamedTypeSymbol type) => new(
        type.ContainingNamespace.IsGlobalNamespace ? null : type.ContainingNamespace.ToDisplayString(),
        type.Name,
        type is { ContainingType: null, IsGenericType: false } && type.DeclaringSyntaxReferences.All(IsPartial));

    private static bool IsPartial(SyntaxReference part) =>
        part.GetSyntax() is ClassDeclarationSyntax declaration && declaration.Modifiers.Any(SyntaxKind.PartialKeyword);
}

/// <param name="Encoding">What follows Write and Read in the names of the methods for its type; null if there are none.</param>
internal sealed record Parameter(string Name, string Type, string? Encoding)
{
    /// <summary>
    /// A ref, out or in parameter gets no encoding whatever its type, and of arrays only a
    /// one-dimensional byte array has one.
    /// </summary>
    public static Parameter Of(IParameterSymbol parameter) => new(
        parameter.Name,
        parameter.Type.ToDisplayString(),
        parameter.RefKind != RefKind.None ? null : parameter.Type switch
        {
            { SpecialType: SpecialType.System_Int32 } => "Int",
            { SpecialType: SpecialType.System_UInt32 } => "UInt",
            { SpecialType: SpecialType.System_Boolean } => "Bool",
            { SpecialType: SpecialType.System_String } => "String",
            IArrayTypeSymbol { Rank: 1, ElementType.SpecialType: SpecialType.System_Byte } => "Bytes",
            _ => null,
        });
}

/// <summary>A method marked as a command or a remote call.</summary>
internal sealed record Message(Owner Owner, string Kind, string Name, uint Id, int Channel, Parameter[] Parameters)
{
    /// <summary>
    /// These values are also spliced into the attribute's name that the generator searches for, so
    /// "Command" has to match CommandAttribute.
    /// </summary>
    public const string Command = "Command";
    public const string RemoteCall = "RemoteCall";

    public Location? Location { get; private init; }

    public int PerMinute { get; private init; }

    /// <summary>A plain instance method of a networked component, with no result.</summary>
    public bool CanBeCalled { get; private init; }

    /// <summary>
    /// A command named Fire is read by InvokeCmdFire, a remote call of that name by InvokeRpcFire.
    /// </summary>
    public string ReaderName => (Kind == Command ? "InvokeCmd" : "InvokeRpc") + Name;

    /// <summary>All that two peers must agree on.</summary>
    public string Signature => $"{Owner.Name} {Kind} {Id} {Channel} {string.Join(",", Parameters.Select(p => p.Encoding))};";

    public static Message Of(GeneratorAttributeSyntaxContext context, string kind)
    {
        var method = (IMethodSymbol)context.TargetSymbol;
        AttributeData attribute = context.Attributes[0];
        // An id that is missing or not a uint counts as 0.
        uint id = attribute.ConstructorArguments.FirstOrDefault().Value as uint? ?? 0;
        INamedTypeSymbol owner = method.ContainingType;
        return new Message(Owner.Of(owner), kind, method.Name, id, Named("Channel"), [.. method.Parameters.Select(Parameter.Of)])
        {
            Location = method.Locations[0],
            PerMinute = Named("PerMinute"),
            CanBeCalled = method is { IsStatic: false, IsGenericMethod: false, ReturnsVoid: true } && IsNetworked(owner),
        };

        // An argument left out of the attribute yields an empty pair whose value is null, and so
        // 0. A method without a Channel therefore uses channel 0, which is a valid one.
        int Named(string key) => attribute.NamedArguments.FirstOrDefault(argument => argument.Key == key).Value.Value as int? ?? 0;
    }

    /// <summary>
    /// Climbs the base types until it meets NetComponent or runs out of them, so indirect
    /// descendants count too.
    /// </summary>
    private static bool IsNetworked(INamedTypeSymbol? type) =>
        type is not null && (type.ToDisplayString() == "Vornhald.Platform.NetComponent" || IsNetworked(type.BaseType));
}
