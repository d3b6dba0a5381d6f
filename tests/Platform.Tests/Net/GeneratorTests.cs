/*
 * Runs MessageGenerator in memory over small pieces of source and checks the errors it reports and
 * the checksum it writes. Both tests go through Generate, which compiles nothing to disk and
 * returns the generator's own diagnostics and trees. Ordinary compiler errors in a sample are not
 * among those diagnostics, so they cannot disturb the counts.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Vornhald.Platform.Generators;

namespace Vornhald.Platform.Tests;

public sealed class GeneratorTests
{
    [Theory]
    [InlineData("partial class B : NetComponent { [RemoteCall(1)] void RpcB() { } }", "RpcB has the same id as A.CmdA")]
    [InlineData("partial class B : NetComponent { [Command(2)] void CmdB(float speed) { } }", "CmdB cannot send speed")]
    [InlineData("partial class B : NetComponent { [Command(2, Channel = 3)] void CmdB() { } }", "CmdB must use a channel")]
    [InlineData("class B : NetComponent { [Command(2)] void CmdB() { } }", "partial NetComponent")]
    [InlineData("partial class B : Component { [Command(2)] void CmdB() { } }", "partial NetComponent")]
    [InlineData("class B : NetworkManager;", "B must be a top-level partial class")]
    public void ABadDeclarationIsACompileError(string declaration, string error)
    {
        // The sound class takes id 1, which is what the first row collides with although one is a
        // Command and the other a RemoteCall.
        const string Sound = "partial class A : NetComponent { [Command(1)] void CmdA() { } }";
        // Assert.Single also shows that the sound class adds no diagnostic and that one mistake is
        // reported once.
        Diagnostic fault = Assert.Single(Generate(Sound + declaration).Diagnostics);
        Assert.Equal(DiagnosticSeverity.Error, fault.Severity);
        Assert.Contains(error, fault.ToString());
    }

    [Fact]
    public void TheChecksumFollowsEverythingThatReachesTheWireAndNothingElse()
    {
        // Relative to the first entry, the others change the id, the kind of message, the channel,
        // a parameter's type and the number of parameters.
        string[] different =
        [
            "[Command(1)] void M(int a)", "[Command(2)] void M(int a)", "[RemoteCall(1)] void M(int a)",
            "[Command(1, Channel = 1)] void M(int a)", "[Command(1)] void M(string a)", "[Command(1)] void M(int a, int b)",
        ];
        Assert.Distinct(different.Select(Checksum));
        // Names of methods and parameters are not sent, so renaming them must leave peers
        // compatible.
        Assert.Equal(Checksum(different[0]), Checksum("[Command(1)] void Renamed(int b)"));

        // The whole text of the generated checksum file is compared, so no number has to be
        // parsed. The sample declares its own NetworkManager next to the component.
        static string Checksum(string message) =>
            Generate($"partial class Manager : NetworkManager; partial class A : NetComponent {{ {message} {{ }} }}")
                .GeneratedTrees.Single(tree => tree.FilePath.Contains("Checksum")).ToString();
    }

    private static GeneratorDriverRunResult Generate(string source)
    {
        string system = typeof(object).Assembly.Location;
        // The platform assembly refers to the basic types through System.Runtime, which forwards
        // to the assembly that holds object; the sample needs both to resolve its base classes.
        string[] assemblies =
            [system, Path.Combine(Path.GetDirectoryName(system)!, "System.Runtime.dll"), typeof(Runtime).Assembly.Location];
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText("using Vornhald.Platform;" + source)],
            assemblies.Select(path => MetadataReference.CreateFromFile(path)));
        return CSharpGeneratorDriver.Create(new MessageGenerator()).RunGenerators(compilation).GetRunResult();
    }
}
