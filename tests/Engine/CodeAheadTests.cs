using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine.Tests;

/// <summary>What a first call would compile is compiled ahead, so that the call itself compiles nothing.</summary>
public class CodeAheadTests : EngineTest
{
    /// <summary>A value type of the test's own, with no code of its own that a first call would compile.</summary>
    enum Probe
    {
        None,
        Two = 2,
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static int Listed()
    {
        var list = new List<Probe>(4) { Probe.Two };
        return list.Count + (int)list[0];
    }

    /// <summary>Keys of the test's own, which only <see cref="Looked"/> uses.</summary>
    enum Key
    {
        First,
        Second,
    }

    /// <summary>A dictionary takes the comparer that the runtime makes for its keys only as it runs.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static int Looked()
    {
        var map = new Dictionary<Key, int> { [Key.Second] = 2 };
        return map[Key.Second] + (map.ContainsKey(Key.First) ? 1 : 0);
    }

    [Template("tests/built-again")]
    static Node BuiltAgain() => new("built again");

    static long CompiledHere => JitInfo.GetCompiledMethodCount(currentThread: true);

    [Fact]
    public void Another_assemblys_generic_code_over_a_type_of_ours_is_compiled_before_its_first_call()
    {
        RuntimeHelpers.PrepareMethod(
            typeof(CodeAheadTests).GetMethod(nameof(Listed), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle
        );
        var (prepared, failed) = CodeAhead.Compile([typeof(CodeAheadTests).Assembly]);
        Assert.True(prepared > 0);
        Assert.Equal(0, failed);

        long before = CompiledHere;
        int listed = Listed();
        long after = CompiledHere;
        Assert.Equal(3, listed);
        Assert.Equal(before, after);
    }

    [Fact]
    public void The_comparer_of_a_dictionary_keyed_by_an_enum_of_ours_is_compiled_before_its_first_look_up()
    {
        RuntimeHelpers.PrepareMethod(
            typeof(CodeAheadTests).GetMethod(nameof(Looked), BindingFlags.NonPublic | BindingFlags.Static)!.MethodHandle
        );
        var (_, failed) = CodeAhead.Compile([typeof(CodeAheadTests).Assembly]);
        Assert.Equal(0, failed);

        long before = CompiledHere;
        int looked = Looked();
        long after = CompiledHere;
        Assert.Equal(2, looked);
        Assert.Equal(before, after);
    }

    [Fact]
    public void A_template_built_again_compiles_nothing()
    {
        var template = TemplateAttribute.In(typeof(CodeAheadTests).Assembly).Single(t => t.Name == "tests/built-again");
        EngineObject.DestroyNow(template.Instantiate());

        long before = CompiledHere;
        var again = template.Instantiate();
        long after = CompiledHere;
        Assert.Equal(before, after);
        Assert.Equal("built again", again.Name);
        EngineObject.DestroyNow(again);
    }
}
