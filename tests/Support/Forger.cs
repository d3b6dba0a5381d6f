/*
 * Learns real messages of one kind and builds damaged variants of them. The constructor maps each
 * message id to its method by reflection; Overhear reads sent packets and keeps samples, decoded
 * by the types of the method's parameters. Forge picks a sample, writes it again with some values
 * altered and may then damage the whole packet. It needs at least one sample, so Overhear must
 * come first.
 */
using System.Reflection;

namespace Vornhald.Support;

/// <summary>Overhears the commands and remote calls that a machine sends, and makes damaged copies of them.</summary>
public sealed class Forger
{
    private const int SamplesOfEach = 40;
    private const int LongestText = 10_000;

    private readonly Mutator mutator;
    private readonly MessageKind kind;
    private readonly Dictionary<uint, MethodInfo> declared = [];
    /// <summary>
    /// Ordered, so that Forge can pick an id by index. A message heard often is then no likelier
    /// than a rare one.
    /// </summary>
    private readonly OrderedDictionary<uint, List<(uint Target, object[] Arguments)>> samples = [];
    /// <summary>
    /// Shared by all forged packets, each of which begins a new message on it.
    /// </summary>
    private readonly NetWriter writer = new(new Log());

    /// <param name="game">Where the messages are declared.</param>
    public Forger(Assembly game, MessageKind kind, Mutator mutator)
    {
        (this.kind, this.mutator) = (kind, mutator);
        // With DeclaredOnly, an inherited method is found only on the type that declares it, not
        // again on each subclass.
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly;
        foreach (MethodInfo method in game.GetTypes().SelectMany(type => type.GetMethods(Any)))
        {
            uint? id = kind == MessageKind.Command
                ? method.GetCustomAttribute<CommandAttribute>()?.Id
                : method.GetCustomAttribute<RemoteCallAttribute>()?.Id;
            if (id is not null)
                declared[id.Value] = method;
        }
    }

    /// <summary>The messages of which there is no sample yet.</summary>
    public IEnumerable<string> Unheard =>
        declared.Where(each => !samples.ContainsKey(each.Key)).Select(each => $"{each.Value.DeclaringType!.Name}.{each.Value.Name}");

    /// <summary>For <see cref="MemoryMachine.Sending"/>.</summary>
    public void Overhear(ReadOnlySpan<byte> packet)
    {
        // The messages start after a header of one byte on the reliable channel and three on any
        // other.
        for (var messages = new NetReader(packet[(packet[0] == Channel.Reliable ? 1 : 3)..]); !messages.IsAtEnd;)
        {
            NetReader payload = messages.ReadMessage(out MessageKind heard);
            if (heard == kind)
                Keep(payload);
        }
    }

    /// <summary>A packet with one message, every kind as likely as any other.</summary>
    /// <param name="target">The object to aim most of them at, in place of the one that was overheard.</param>
    public byte[] Forge(uint? target = null)
    {
        (uint id, List<(uint, object[])> heard) = samples.GetAt(mutator.Random.Next(samples.Count));
        (uint heardTarget, object[] arguments) = mutator.Pick(heard);
        writer.Begin(kind).WriteUInt(id);
        // One target in ten is a random number; the rest use the given target or, without one,
        // that of the sample.
        writer.WriteUInt(OneIn(10) ? (uint)mutator.Integer() : target ?? heardTarget);
        // Each of n arguments is damaged with a chance of 1/n times 4/5. With two arguments that
        // is 40 percent each, so many packets stay well formed and differ only in their values.
        foreach (object argument in arguments)
            Write(argument, damaged: OneIn(arguments.Length) && !OneIn(5));

        byte[] packet = [Channel.Reliable, .. writer.Finish()];
        // One packet in five is also altered as raw bytes, its channel byte included.
        return OneIn(5) ? mutator.Bytes(packet) : packet;
    }

    private bool OneIn(int cases) => mutator.Random.Next(cases) == 0;

    private void Keep(NetReader payload)
    {
        uint id = payload.ReadUInt(), target = payload.ReadUInt();
        List<object> arguments = [];
        // The payload carries no types, so values must be read in parameter order. Whatever is not
        // a string, byte array or bool is read as an int, and Write must keep to the same four
        // cases.
        foreach (Type type in declared[id].GetParameters().Select(parameter => parameter.ParameterType))
        {
            arguments.Add(type == typeof(string) ? payload.ReadString()
                : type == typeof(byte[]) ? payload.ReadBytes()
                : type == typeof(bool) ? payload.ReadBool()
                : payload.ReadInt());
        }

        // Once an id has its full number of samples, a random one makes way for the new, so early
        // and late calls both stay represented.
        samples.TryAdd(id, []);
        if (samples[id].Count == SamplesOfEach)
            samples[id].RemoveAt(mutator.Random.Next(SamplesOfEach));
        samples[id].Add((target, [.. arguments]));
    }

    private void Write(object argument, bool damaged)
    {
        // Damaged text is cut to LongestText, since a mutation may lengthen it. A damaged bool is
        // simply flipped.
        if (argument is string text)
            writer.WriteString(damaged && mutator.Text(text) is var mutant ? mutant[..Math.Min(mutant.Length, LongestText)] : text);
        else if (argument is byte[] bytes)
            writer.WriteBytes(damaged ? mutator.Bytes(bytes) : bytes);
        else if (argument is bool flag)
            writer.WriteBool(flag != damaged);
        else
            writer.WriteInt(damaged ? mutator.Integer() : (int)argument);
    }
}
