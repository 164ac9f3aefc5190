/*
 * Checks when a contact counts as begun and that both the wall and the body hear of it. Each test
 * builds a small world from JSON, walks the body into a wall and reads what the Recorder with a
 * given label has noted. Reports keeps earlier entries, so a second contact shows as a second
 * line.
 */
using System.Numerics;
using static Showcase.Platform.Tests.Physics.PhysicsScene;

namespace Showcase.Platform.Tests.Physics;

public sealed class ContactTests
{
    private const string WallAndBody = """
    { "objects": [
      { "name": "Wall", "position": [0, 0, 2], "components": [ { "type": "BoxCollider", "Size": [10, 3, 0.2] }, { "type": "Recorder", "Label": "w" } ] },
      { "name": "Body", "components": [ { "type": "CharacterBody" }, { "type": "Recorder", "Label": "b" } ] }
    ] }
    """;

    [Fact]
    public void A_contact_begins_once_while_touching_and_again_after_separating()
    {
        var s = new PhysicsScene(WallAndBody);
        // Twelve steps of 0.25 would carry the body 3 units, beyond the wall's centre at z = 2, so
        // the wall has to stop it.
        s.Walk(new Vector3(0, 0, 0.25f), 12); // reaches the wall and keeps pressing (and sliding) on it
        s.Walk(new Vector3(0.1f, 0, 0.1f), 5);
        // Many steps of pressing and sliding still give a single entry on each side.
        Assert.Equal(["w:contact:Body"], Reports("w"));
        Assert.Equal(["b:contact:Wall"], Reports("b"));

        // Four steps back open a gap of about one unit, and the six steps forward that follow, 1.5
        // units, are enough to close it.
        s.Walk(new Vector3(0, 0, -0.25f), 4);
        s.Steps(3);
        s.Walk(new Vector3(0, 0, 0.25f), 6);
        Assert.Equal(["w:contact:Body", "w:contact:Body"], Reports("w"));
        Assert.Equal(["b:contact:Wall", "b:contact:Wall"], Reports("b"));
    }

    [Fact]
    public void A_body_switched_off_against_a_wall_begins_a_new_contact_when_back()
    {
        var s = new PhysicsScene(WallAndBody);
        s.Walk(new Vector3(0, 0, 0.25f), 12);
        var body = s.World.Find("Body");
        // The body is not moved away here; being switched off is what ends the contact, so the
        // same touch counts as new after Activate.
        body.Deactivate();
        s.Steps(2);
        body.Activate();
        s.Steps(2);
        Assert.Equal(["b:contact:Wall", "b:contact:Wall"], Reports("b"));
    }

    [Fact]
    public void A_failing_contact_listener_is_logged_and_the_body_side_still_hears()
    {
        var s = new PhysicsScene("""
        { "objects": [
          { "name": "Wall", "position": [0, 0, 1], "components": [ { "type": "BoxCollider", "Size": [10, 3, 0.2] }, { "type": "ThrowingListener" } ] },
          { "name": "Body", "components": [ { "type": "CharacterBody" }, { "type": "Recorder", "Label": "b" } ] }
        ] }
        """);
        s.Walk(new Vector3(0, 0, 1), 1);
        // The exception from the wall's listener must be caught by then, or the body's Recorder
        // would have nothing to show.
        Assert.Equal(["b:contact:Wall"], Reports("b"));
        // The log entry names the listener's type, the event and the object it sits on.
        Assert.True(s.World.LogSink.Contains("ThrowingListener.contact began on Wall"));
    }
}
