/*
 * Pins the JSON text of a record to the exact character, then reads it back, so a change in field
 * names, order or number format shows up here.
 */
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Tests.Storage;

public class JsonRecordsTests
{
    public enum Mode { A, B, C }

    public class Inner { public int x; }

    public class Record
    {
        public int level;
        public string name = "";
        public Mode mode;
        public List<Inner> items = new();
        public float ratio;
        /// <summary>
        /// Left out of the text, so the 9 set below comes back as 0.
        /// </summary>
        [NonSerialized] public int cache;
        public int Computed => level * 2;
    }

    [Fact]
    public void RecordsUseTheirFieldNamesAndOnlyTheirFields()
    {
        var r = new Record { level = 3, name = "n", mode = Mode.C, items = { new Inner { x = 1 } }, ratio = float.NaN, cache = 9 };
        string json = JsonRecords.ToJson(r);
        // Enums are written as numbers (C is 2), NaN as a quoted string since JSON has no such
        // number, and the property Computed not at all.
        Assert.Equal("{\"level\":3,\"name\":\"n\",\"mode\":2,\"items\":[{\"x\":1}],\"ratio\":\"NaN\"}", json);

        var back = JsonRecords.FromJson<Record>(json)!;
        Assert.Equal(3, back.level);
        Assert.Equal(Mode.C, back.mode);
        Assert.Equal(1, Assert.Single(back.items).x);
        Assert.True(float.IsNaN(back.ratio));
        Assert.Equal(0, back.cache);
    }
}
