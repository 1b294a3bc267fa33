using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Plinthos.Tests.ShardedTestFramework", "Plinthos.Tests")]

namespace Plinthos.Tests;

/// <summary>
/// Lets the suite run in several processes at once. The app keeps its state in statics, so its tests cannot run
/// side by side in one process; instead the solution holds several shard projects that compile these same sources,
/// each stamped with an assembly metadata entry "TestShard" = "k/n", and each finds only the test cases whose
/// stable name hash falls in its share. This project itself carries no
/// stamp and finds every test.
/// </summary>
public sealed class ShardedTestFramework : XunitTestFramework
{
    public ShardedTestFramework(IMessageSink messageSink) : base(messageSink)
    {
    }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardedDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class ShardedDiscoverer : XunitTestFrameworkDiscoverer
    {
        private readonly TestShard shard;

        public ShardedDiscoverer(IAssemblyInfo assemblyInfo, ISourceInformationProvider sourceProvider, IMessageSink diagnosticMessageSink)
            : base(assemblyInfo, sourceProvider, diagnosticMessageSink)
        {
            shard = TestShard.Of(assemblyInfo);
        }

        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            shard == TestShard.Whole
                ? base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions)
                : base.FindTestsForType(testClass, includeSourceInformation, new ShareOnlyBus(messageBus, shard), discoveryOptions);
    }

    /// <summary>Passes on the discovered test cases of its share and drops the others; the bus it wraps stays open.</summary>
    private sealed class ShareOnlyBus(IMessageBus inner, TestShard shard) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is ITestCaseDiscoveryMessage found)
            {
                var testCase = found.TestCase;
                if (!shard.Holds(testCase.TestMethod.TestClass.Class.Name + " " + testCase.DisplayName)) return true;
            }
            return inner.QueueMessage(message);
        }

        public void Dispose()
        {
        }
    }
}

/// <summary>One share of the test classes: number <see cref="Index"/> (from 1) of <see cref="Count"/>.</summary>
public readonly record struct TestShard(int Index, int Count)
{
    public static readonly TestShard Whole = new(1, 1);

    /// <summary>The share stamped on the assembly ("k/n"), or the whole suite when it carries none.</summary>
    public static TestShard Of(IAssemblyInfo assembly)
    {
        var stamp = assembly.GetCustomAttributes(typeof(AssemblyMetadataAttribute))
            .Where(a => (string)a.GetConstructorArguments().First() == "TestShard")
            .Select(a => (string)a.GetConstructorArguments().Skip(1).First())
            .FirstOrDefault();
        return Parse(stamp);
    }

    public static TestShard Parse(string stamp)
    {
        if (string.IsNullOrEmpty(stamp)) return Whole;
        var parts = stamp.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var index) || !int.TryParse(parts[1], out var count)
            || count < 1 || index < 1 || index > count)
            throw new InvalidOperationException("a test shard is written \"k/n\" with 1 <= k <= n, not \"" + stamp + "\"");
        return new TestShard(index, count);
    }

    /// <summary>Whether the test of that full name belongs to this share (the same answer in every process).</summary>
    public bool Holds(string testName) => Count == 1 || StableHash(testName) % (uint)Count == (uint)(Index - 1);

    private static uint StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return hash;
    }
}
