/*
 * Sends a Crew through ObjectToDataMap, JSON text and DataMapToObject, and checks which fields
 * come back. The converter builds objects from a type name in the map, so Crew is registered with
 * it first. The second test hands it a map naming an unregistered type, first at the top and then
 * nested.
 */
using Durnax.Game.PlayerData;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.PlayerData;

public sealed class DataMapConverterTests
{
    readonly DataMapConverter converter = new DataMapConverter().Register<Crew>();

    [Fact]
    public void A_record_survives_the_trip_but_for_the_kinds_that_do_not_travel()
    {
        var crew = new Crew
        {
            name = "Ace",
            luck = 0.1f,
            since = new DateTime(2020, 5, 6, 7, 8, 0),
            scores = [1, 2],
            mates = [new() { name = "Bo" }, new()],
            id = 5,
            secret = "kept",
        };
        var read = (Crew)converter.DataMapToObject(ScriptData.Parse(DataMapConverter.ObjectToDataMap(crew).Json));

        // The long comes back as 0 and the NonSerialized string as null, though both were set; the
        // float and the date must match exactly.
        Assert.Equal(("Ace", 0.1f, crew.since, 0, null), (read.name, read.luck, read.since, read.id, read.secret));
        Assert.Equal([1, 2], read.scores!);
        Assert.Equal(["Bo", null], read.mates!.Select(mate => mate.name));
    }

    [Fact]
    public void A_map_cannot_create_a_type_that_is_not_registered()
    {
        var hostile = new ScriptData { ["type"] = typeof(System.Text.StringBuilder).FullName };
        Assert.Throws<InvalidDataException>(() => converter.DataMapToObject(hostile));

        using var app = new App();
        using var scope = app.Enter();
        // Nested, the same map does not throw: mates stays null and name is still read.
        var read = converter.DataMapToObject<Crew>(new() { ["name"] = "Ace", ["mates"] = new[] { hostile } });
        Assert.Equal(("Ace", null), (read.name, read.mates));
    }

    public sealed class Crew
    {
        public string? name;
        public float luck;
        public DateTime since;
        public List<int>? scores;
        public Crew[]? mates;
        public long id;
        [NonSerialized] public string? secret;
    }
}
