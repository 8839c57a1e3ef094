using System.Reflection;
using Kolbex.Core.Logging;
using Xunit.Sdk;

namespace Kolbex.Tests;

/// <summary>
/// The test net: every log a test scene builder makes is watched, and the test fails at its end when one of them
/// received an exception or an error the test did not expect. The frame loop logs and swallows what a component
/// throws; the tests do not. A test that provokes an error says so first with <see cref="Expect"/>.
/// </summary>
internal sealed class LogNet
{
    static readonly AsyncLocal<LogNet?> current = new();

    /// <summary>
    /// The loader's join trace: for every connection record it writes the entry's name, the entry count and the
    /// target index to the error log. Every model with joins writes them, so no test has to expect them.
    /// </summary>
    static readonly string[] JoinTrace = ["name ", "length ", "2222 "];

    readonly List<string> expected = new();
    readonly List<string> unexpected = new();

    /// <summary>Watches a log for the running test; returns it, so a builder can write <c>LogNet.Watch(new Log())</c>.</summary>
    public static Log Watch(Log log)
    {
        if (current.Value is { } net)
            log.AddReceiver((message, stackTrace, kind) => net.Received(message, stackTrace, kind));
        return log;
    }

    /// <summary>The running test expects exceptions or errors whose message contains the fragment.</summary>
    public static void Expect(string fragment) => (current.Value ?? throw new InvalidOperationException("no test is running under the log net")).expected.Add(fragment);

    /// <summary>
    /// The running test builds the controller over a content folder without the catalogue files (a fixture or no
    /// folder at all): the controller reports each missing one as an error.
    /// </summary>
    public static void ExpectNoCatalogue()
    {
        Expect("\"Configs/packageNames\" is missing");
        Expect("\"Configs/packageUrls\" are missing");
    }

    void Received(string message, string stackTrace, LogKind kind)
    {
        if (kind is not (LogKind.Exception or LogKind.Error)) return;
        if (kind == LogKind.Error && JoinTrace.Any(t => message.StartsWith(t, StringComparison.Ordinal))) return;
        lock (expected)
        {
            if (expected.Any(f => message.Contains(f, StringComparison.Ordinal))) return;
            unexpected.Add($"[{kind}] {message}" + (stackTrace.Length > 0 ? "\n" + stackTrace : ""));
        }
    }

    /// <summary>Puts every test of the assembly under a net of its own.</summary>
    [AttributeUsage(AttributeTargets.Assembly)]
    public sealed class OnEveryTestAttribute : BeforeAfterTestAttribute
    {
        public override void Before(MethodInfo methodUnderTest) => current.Value = new LogNet();

        public override void After(MethodInfo methodUnderTest)
        {
            var net = current.Value;
            current.Value = null;
            if (net is null) return;
            List<string> faults;
            lock (net.expected) faults = [.. net.unexpected];
            if (faults.Count > 0)
                throw new XunitException($"{faults.Count} unexpected exception(s) or error(s) logged:\n" + string.Join("\n", faults.Take(10)));
        }
    }
}
