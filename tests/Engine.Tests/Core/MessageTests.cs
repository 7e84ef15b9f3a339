/*
 * Checks text messages addressed to an object by name and to a method by name. Post puts a message
 * in the runtime's queue from any thread, and the next frame delivers it on the thread that runs
 * the frame. DeliverMessage skips the queue and calls the receivers at once. The receivers note
 * what they got, so the tests can compare texts, threads and counts after a step.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class MessageTests
{
    [Fact]
    public async Task Messages_posted_from_other_threads_arrive_on_the_main_thread_at_the_next_frame_in_order()
    {
        using var engine = TestEngine.Start();
        var receiver = new SceneObject("Receiver").AddComponent<Receiver>();
        var queue = engine.Runtime.Messages;
        await Task.WhenAll(Enumerable.Range(0, 8).Select(worker => Task.Run(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                queue.Post("Receiver", nameof(Receiver.OnAnswer), $"{worker}:{i}");
            }
        })));

        Assert.Empty(receiver.Texts); // nothing is delivered off the frame
        // Read after the await, because the test may have resumed on another thread. Step then
        // runs on this same thread, so delivery must report this id.
        var mainThread = Environment.CurrentManagedThreadId;
        engine.Step();

        Assert.Equal(400, receiver.Texts.Count);
        Assert.All(receiver.Threads, id => Assert.Equal(mainThread, id));
        for (var worker = 0; worker < 8; worker++)
        {
            // The workers' messages may interleave in any way, so order is checked within each
            // worker: its 50 texts must arrive as 0 to 49.
            var mine = receiver.Texts.Where(t => t!.StartsWith($"{worker}:", StringComparison.Ordinal)).ToList();
            Assert.Equal(Enumerable.Range(0, 50).Select(i => $"{worker}:{i}"), mine);
        }
    }

    [Fact]
    public void Every_behaviour_with_the_method_receives_it_with_or_without_the_text_even_when_disabled()
    {
        using var engine = TestEngine.Start();
        var target = new SceneObject("Root");
        var first = target.AddComponent<Receiver>();
        var second = target.AddComponent<Receiver>();
        var bare = target.AddComponent<BareReceiver>();
        // Being disabled does not keep a behaviour from receiving, whereas an inactive object
        // receives nothing from the queue.
        second.Enabled = false;
        EngineMessages.Post("Root", nameof(Receiver.OnAnswer), "True");
        engine.Step();

        Assert.Equal(["True"], first.Texts);
        Assert.Equal(["True"], second.Texts);
        Assert.Equal(1, bare.Calls);
        // Returns the number of behaviours called: both Receivers and the one whose method takes
        // no text. A null text is passed on as null.
        Assert.Equal(3, target.DeliverMessage(nameof(Receiver.OnAnswer), null));
        Assert.Equal([null], second.Texts.Skip(1));
    }

    [Fact]
    public void Undeliverable_messages_are_dropped_with_a_warning_and_a_throwing_receiver_is_contained()
    {
        using var log = Log.Capture();
        using var engine = TestEngine.Start();
        var hidden = new SceneObject("Hidden");
        hidden.AddComponent<Receiver>();
        hidden.SetActive(false);
        new SceneObject("Plain").AddComponent<Receiver>();
        new SceneObject("Faulty").AddComponent<ThrowingReceiver>();
        var queue = engine.Runtime.Messages;
        // The first four posts are dropped for different reasons: no such object, an inactive
        // object, no such method and a method that is not public. The fifth is delivered and
        // throws, so it counts as a hook failure and not as a drop.
        queue.Post("Nobody", "OnAnswer", "x");
        queue.Post("Hidden", "OnAnswer", "x");
        queue.Post("Plain", "NoSuchMethod", "x");
        queue.Post("Plain", "Private", "x");
        queue.Post("Faulty", "OnAnswer", "x");
        engine.Step();

        Assert.Equal(4, log.Messages(LogLevel.Warning).Count(m => m.Contains("was dropped", StringComparison.Ordinal)));
        Assert.Single(engine.Runtime.HookFailures);
        // An empty object name is refused at once by Post, without waiting for a frame.
        Assert.Throws<ArgumentException>(() => queue.Post("", "OnAnswer", "x"));
    }

    [Fact]
    public void A_message_posted_by_a_receiver_waits_for_the_next_frame()
    {
        using var engine = TestEngine.Start();
        var receiver = new SceneObject("Echo").AddComponent<Receiver>();
        // The receiver posts to itself during delivery. If the queue took that message in the same
        // pass, "echo" would already appear after the first step.
        receiver.EchoOnce = true;
        engine.Runtime.Messages.Post("Echo", nameof(Receiver.OnAnswer), "first");
        engine.Step();
        Assert.Equal(["first"], receiver.Texts);
        engine.Step();
        Assert.Equal(["first", "echo"], receiver.Texts);
    }

    private sealed class Receiver : Behaviour
    {
        public List<string?> Texts { get; } = [];

        public List<int> Threads { get; } = [];

        public bool EchoOnce { get; set; }

        public void OnAnswer(string? text)
        {
            Texts.Add(text);
            Threads.Add(Environment.CurrentManagedThreadId);
            if (EchoOnce)
            {
                // Cleared so that the echo is not answered in turn, which would go on frame after
                // frame.
                EchoOnce = false;
                Runtime.Messages.Post(Name, nameof(OnAnswer), "echo");
            }
        }

        /// <summary>
        /// Has a fitting parameter, so its access level is what makes the message undeliverable.
        /// </summary>
        private void Private(string text) => Texts.Add(text);
    }

    private sealed class BareReceiver : Behaviour
    {
        public int Calls { get; private set; }

        public void OnAnswer() => Calls++;
    }

    private sealed class ThrowingReceiver : Behaviour
    {
        public void OnAnswer(string text) => throw new FormatException(text);
    }
}
