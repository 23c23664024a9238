namespace Tankfront.Core;

public partial struct SecuredDouble
{
    /// <summary>A display unit: the value is divided by 10^exponent and the name appended.</summary>
    [Serializable]
    public struct Unit
    {
        public int exponent;
        public string name;

        public Unit(int exponent, string name)
        {
            this.exponent = exponent;
            this.name = name;
        }

        public override readonly string ToString() => $"{{{exponent}, \"{name}\"}}";
    }

    /// <summary>The letter table: K, M, B, T, then aa..az, bb..bz, cc..cz, dd..dz, ee..eu.</summary>
    public static class Unit0
    {
        public static readonly Unit Infinity = new(0, "(VeryBIG)");
        public static readonly Unit Zero = new(0, "");
        public static readonly Unit[] Units = Build();

        static Unit[] Build()
        {
            var units = new Unit[120];
            units[0] = new Unit(0, "");
            units[1] = new Unit(3, "K");
            units[2] = new Unit(6, "M");
            units[3] = new Unit(9, "B");
            units[4] = new Unit(12, "T");
            int i = 5;
            for (char first = 'a'; i < units.Length; first++)
                for (char second = first; second <= 'z' && i < units.Length; second++, i++)
                    units[i] = new Unit(3 * i, new string([first, second]));
            return units;
        }

        public static Unit Find(double value)
        {
            double a = Math.Abs(value);
            // Zero, infinity and NaN have no magnitude to name.
            long n = a == 0 || !double.IsFinite(a) ? long.MinValue : (long)Math.Floor(Math.Log10(a));
            long q = n / 3;
            if (3 * q < 0) return Zero;
            if (q >= Units.Length) return Infinity;
            return Units[q];
        }
    }

    /// <summary>The exponent table: K, M, B, T, then e15 up to e313.</summary>
    public static class Unit1
    {
        public static readonly Unit Infinity = new(0, "(VeryBIG)");
        public static readonly Unit Zero = new(0, "");
        public static readonly Unit[] Units = Build();

        static Unit[] Build()
        {
            var units = new Unit[304];
            units[0] = new Unit(0, "");
            units[1] = new Unit(3, "K");
            units[2] = new Unit(6, "M");
            units[3] = new Unit(9, "B");
            units[4] = new Unit(12, "T");
            for (int i = 5; i < units.Length; i++) units[i] = new Unit(i + 10, "e" + (i + 10));
            return units;
        }

        public static Unit Find(double value)
        {
            double e = Math.Floor(Math.Log10(Math.Abs(value)));
            // NaN has no entry; the index it would give is out of the table.
            if (double.IsNaN(e) || double.IsInfinity(e)) return Zero;
            if (e < 15)
            {
                long q = (long)e / 3;
                return 3 * q < 0 ? Zero : Units[q];
            }
            long n = (long)e;
            if (n >= 309) return Infinity;
            return Units[n - 10];
        }
    }
}
