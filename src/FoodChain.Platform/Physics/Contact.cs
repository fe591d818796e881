namespace FoodChain.Platform.Physics;

/// <summary>
/// Two boxes that overlap after a step, each with the generation it had then. The generations make the key: a box that
/// was switched off and on again meets its partners under a new key, so a contact is new exactly when its key was not
/// among the previous step's, with no lookups.
/// The ids are kept as they were too: a box removed and built into a later clone takes a new id, and a contact of its
/// last life keeps its place in the sorted pairs and never matches the new one.
/// </summary>
internal readonly struct Contact(ContactBox a, ContactBox b)
{
    public readonly ContactBox A = a;
    public readonly ContactBox B = b;
    public readonly int IdA = a.Id;
    public readonly int IdB = b.Id;
    public readonly int GenerationA = a.Generation;
    public readonly int GenerationB = b.Generation;

    /// <summary>Both boxes still take part as they did when the step found them.</summary>
    public bool StillBegun =>
        A.Id == IdA && B.Id == IdB && A.Generation == GenerationA && B.Generation == GenerationB && A.IsLive && B.IsLive;

    /// <summary>Orders contacts by the boxes' ids (lower first, then the other), then by their generations.</summary>
    public static int Compare(Contact x, Contact y)
    {
        var c = x.IdA.CompareTo(y.IdA);
        if (c != 0) return c;
        c = x.IdB.CompareTo(y.IdB);
        if (c != 0) return c;
        c = x.GenerationA.CompareTo(y.GenerationA);
        return c != 0 ? c : x.GenerationB.CompareTo(y.GenerationB);
    }

    /// <summary>The pair with its lower id first, so that a pair has one key whichever way it was found.</summary>
    public static Contact Of(ContactBox a, ContactBox b) => a.Id < b.Id ? new Contact(a, b) : new Contact(b, a);
}
