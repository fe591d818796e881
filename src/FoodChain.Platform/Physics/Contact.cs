namespace FoodChain.Platform.Physics;

/// <summary>
/// Two boxes that overlap after a step, each with the generation it had then. The generations make the key: a box that
/// was switched off and on again meets its partners under a new key, so a contact is new exactly when its key was not
/// among the previous step's, with no lookups.
/// </summary>
internal readonly struct Contact(ContactBox a, ContactBox b)
{
    public readonly ContactBox A = a;
    public readonly ContactBox B = b;
    public readonly int GenerationA = a.Generation;
    public readonly int GenerationB = b.Generation;

    /// <summary>Both boxes still take part as they did when the step found them.</summary>
    public bool StillBegun => A.Generation == GenerationA && B.Generation == GenerationB && A.IsLive && B.IsLive;

    /// <summary>Orders contacts by the boxes' ids (lower first, then the other), then by their generations.</summary>
    public static int Compare(Contact x, Contact y)
    {
        var c = x.A.Id.CompareTo(y.A.Id);
        if (c != 0) return c;
        c = x.B.Id.CompareTo(y.B.Id);
        if (c != 0) return c;
        c = x.GenerationA.CompareTo(y.GenerationA);
        return c != 0 ? c : x.GenerationB.CompareTo(y.GenerationB);
    }

    /// <summary>The pair with its lower id first, so that a pair has one key whichever way it was found.</summary>
    public static Contact Of(ContactBox a, ContactBox b) => a.Id < b.Id ? new Contact(a, b) : new Contact(b, a);
}
