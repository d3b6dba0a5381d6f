/*
 * Finds the methods marked as commands or remote calls and writes the message tables for their
 * classes, and a checksum for each network manager. Two pipelines start in Initialize: the sorted
 * messages go to WriteTables, which reports faulty ones and writes the rest by owner; the managers
 * meet the messages' checksum in WriteChecksums. The checksum takes in every message found, even
 * one that WriteTables reports. The text of the generated files comes from Source.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vornhald.Platform.Generators;

/// <summary>
/// Gives each class that declares commands or remote calls their senders, their readers and its message table, and gives
/// each network manager the checksum of all the tables.
/// </summary>
[Generator]
public sealed class MessageGenerator : IIncrementalGenerator
{
    private const int LastChannel = 2;

    private static readonly DiagnosticDescriptor BadDeclaration =
        new("VH0001", "Bad network declaration", "{0}", "Network", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Sorting by id keeps the checksum from depending on where the methods stand in the
        // source. The sort is stable, so where ids are equal a command precedes a remote call.
        IncrementalValueProvider<Message[]> messages = Marked(context, Message.Command)
            .Combine(Marked(context, Message.RemoteCall))
            .Select((both, _) => both.Left.Concat(both.Right).OrderBy(message => message.Id).ToArray());
        context.RegisterSourceOutput(messages, WriteTables);

        IncrementalValueProvider<ImmutableArray<Owner?>> managers =
            context.SyntaxProvider.CreateSyntaxProvider(MayBeManager, AsManager).Collect();
        // Reducing the messages to one number first means that an edit which leaves the number
        // alone does not by itself run WriteChecksums again.
        context.RegisterSourceOutput(managers.Combine(messages.Select((all, _) => Checksum(all))), WriteChecksums);
    }

    private static IncrementalValueProvider<ImmutableArray<Message>> Marked(
        IncrementalGeneratorInitializationContext context, string kind) =>
        context.SyntaxProvider.ForAttributeWithMetadataName(
            $"Vornhald.Platform.{kind}Attribute",
            (node, _) => node is MethodDeclarationSyntax,
            (marked, _) => Message.Of(marked, kind)).Collect();

    /// <summary>
    /// A cheap test on the text alone, run on the syntax nodes before any symbol is looked up. C#
    /// puts a base class first in the list, so the first entry is enough. A name that merely
    /// contains NetworkManager passes too; AsManager then compares the real base type, and accepts
    /// direct descendants only.
    /// </summary>
    private static bool MayBeManager(SyntaxNode node, CancellationToken _) =>
        node is ClassDeclarationSyntax { BaseList: { } bases } && bases.Types[0].ToString().Contains("NetworkManager");

    private static Owner? AsManager(GeneratorSyntaxContext context, CancellationToken cancel) =>
        context.SemanticModel.GetDeclaredSymbol(context.Node, cancel) is INamedTypeSymbol type
        && type.BaseType?.ToDisplayString() == "Vornhald.Platform.NetworkManager"
            ? Owner.Of(type)
            : null;

    private static void WriteTables(SourceProductionContext output, Message[] messages)
    {
        // Holds the messages accepted so far, against which FaultOf looks for repeated ids. Of two
        // with id 7 the first is kept and the second reported.
        var sound = new List<Message>();
        foreach (Message message in messages)
        {
            if (FaultOf(message, sound) is { } fault)
                Report(output, message.Location, $"{message.Name} {fault}");
            else
                sound.Add(message);
        }

        // Each message carries an Owner of its own; they group together because records compare by
        // value.
        foreach (IGrouping<Owner, Message> table in sound.GroupBy(message => message.Owner))
            output.AddSource($"{table.Key.FullName}.Messages.g.cs", Source.Table(table.Key, [.. table]));
    }

    private static void WriteChecksums(SourceProductionContext output, (ImmutableArray<Owner?> Managers, uint Checksum) input)
    {
        // A partial class that names its base in several parts is found once for each. Without
        // Distinct its file would be added twice under one name, which Roslyn refuses with an
        // exception.
        foreach (Owner manager in input.Managers.OfType<Owner>().Distinct())
        {
            if (manager.CanBeExtended)
                output.AddSource($"{manager.FullName}.Checksum.g.cs", Source.Checksum(manager, input.Checksum));
            else
                Report(output, null, $"{manager.Name} must be a top-level partial class");
        }
    }

    private static void Report(SourceProductionContext output, Location? where, string fault) =>
        output.ReportDiagnostic(Diagnostic.Create(BadDeclaration, where, fault));

    /// <summary>
    /// Gives the first fault only, or null for a sound message.
    /// </summary>
    private static string? FaultOf(Message message, List<Message> others)
    {
        if (!message.Owner.CanBeExtended || !message.CanBeCalled)
            return "must be a void instance method of a top-level partial NetComponent";
        if (message.Channel is < 0 or > LastChannel)
            return $"must use a channel from 0 to {LastChannel}";
        if (message.Parameters.FirstOrDefault(parameter => parameter.Encoding is null) is { } unsupported)
            return $"cannot send {unsupported.Name}: a parameter is an int, a uint, a bool, a string or a byte array";
        if (others.Find(other => other.Id == message.Id) is { } twin)
            return $"has the same id as {twin.Owner.Name}.{twin.Name}";
        return null;
    }

    // FNV-1a, because a string's own hash code differs from run to run.
    private static uint Checksum(Message[] messages) =>
        messages.SelectMany(message => message.Signature).Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);
}
