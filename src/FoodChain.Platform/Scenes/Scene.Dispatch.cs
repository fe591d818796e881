using FoodChain.Platform.Physics;

namespace FoodChain.Platform.Scenes;

/// <summary>
/// The hook phases of a frame, in the order <see cref="Engine.Frame"/> runs them: start hooks, physics steps with the
/// contact-enter events the physics found, frame ticks and late frame ticks. Each tick phase walks its registry as it
/// stood when the phase began, so what a hook creates ticks from the next frame on.
/// </summary>
public sealed partial class Scene
{
    private readonly List<Behaviour> contactHandlers = new();

    /// <summary>Start phase: start hooks of behaviours woken since the last start phase whose objects are active.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var behaviour = pendingStart[i];
            if (behaviour.IsRemoved || behaviour.IsStarted) continue;
            if (!behaviour.Object.ActiveInHierarchy) continue;
            behaviour.IsStarted = true;
            behaviour.RunStart();
        }
        pendingStart.RemoveAll(static b => b.IsStarted || b.IsRemoved);
    }

    /// <summary>The physics steps that the frame time makes due, each followed by the events of the contacts it began.</summary>
    internal void RunPhysics(float frameSeconds)
    {
        for (var steps = Physics.TakeDueSteps(frameSeconds); steps > 0; steps--) RunPhysicsStep();
    }

    internal void RunPhysicsStep()
    {
        Physics.Step();
        var begun = Physics.BegunContacts;
        for (var i = 0; i < begun.Count; i++)
        {
            var contact = begun[i];
            // A handler may have switched a box off since the step; its later contacts raise nothing.
            if (!contact.StillBegun) continue;
            NotifyContact(contact.A, contact.B);
            NotifyContact(contact.B, contact.A);
        }
    }

    private void NotifyContact(ContactBox receiver, ContactBox other)
    {
        // A handler may add or remove behaviours of its object, so the receivers are taken first.
        contactHandlers.Clear();
        foreach (var component in receiver.Object.Components)
        {
            if (component is Behaviour { IsAwake: true } behaviour) contactHandlers.Add(behaviour);
        }
        for (var i = 0; i < contactHandlers.Count; i++)
        {
            if (!contactHandlers[i].IsRemoved) contactHandlers[i].RunContactEnter(other);
        }
        contactHandlers.Clear();
    }

    internal void RunUpdates()
    {
        foreach (var behaviour in updaters.Items)
        {
            if (behaviour.TicksThisFrame) behaviour.RunUpdate();
        }
    }

    internal void RunLateUpdates()
    {
        foreach (var behaviour in lateUpdaters.Items)
        {
            if (behaviour.TicksThisFrame) behaviour.RunLateUpdate();
        }
    }

    /// <summary>The behaviours with frame ticks, in the order they joined.</summary>
    internal Registry<Behaviour> FrameTickers => updaters;

    /// <summary>The behaviours with late frame ticks, in the order they joined.</summary>
    internal Registry<Behaviour> LateTickers => lateUpdaters;
}
