namespace FoodChain.Game.Creatures.Spawning;

/// <summary>
/// The difficulty of the field: for each location and side, which draws of the player's current form bring in which
/// kind. The right-side band of kind k starts at 20 (k - 1) and the left-side one 10 higher; three cells are moved
/// (a..b) so that no two bands of one form overlap. Both sides of a kind are equally wide at every form.
/// </summary>
public static class SpawnBands
{
    /// <summary>Location 1, entering from the right.</summary>
    public static readonly SpawnBandTable WorldRight = SpawnBandTable.Parse(
        //          Low |     f1     f2     f3     f4     f5     f6     f7     f8     f9    f10       f11       f12
        "Noob     |   0 |    9.9      2    1.5    1.3    1.1      1    0.9    0.8    0.8    0.7       0.6         1",
        "Chicken  |  20 |     26     29     25     23     21   20.8   20.7   20.6   20.5   20.4      20.3        21",
        "Cat      |  40 |     46     46     48     45     42     41   40.8   40.6   40.5   40.4      40.3        41",
        "Octopus  |  60 |   60.5   63.5     65     68     63     62     61   60.8   60.6   60.4      60.3        62",
        "Pig      |  80 |   80.4   80.5     86     85     88     83     82   80.9   80.7   80.6      80.3        83",
        "Sheep    | 100 |  100.3  100.4  100.7    105    106    108    103  101.5  100.8  100.7     100.5       104",
        "Cow      | 120 |  120.3  120.3  120.6  120.7    126    126    129    123    121  120.8     120.6       125",
        "Horse    | 140 |  140.3  140.3  140.5  140.6  140.8    146    146    149    143    141     140.7       146",
        "Wolf     | 160 |      -      -  160.4  160.5  160.7  160.8    166    166    169    163       161       167",
        "Slime    | 180 |      -      -      -  180.4  180.6  180.7    181  184.5    184  189.5       184       188",
        "Noseman  | 200 |      -      -      -      -  200.5  200.6  200.7    201    202    204       215       209",
        "Golem    | 220 |      -      -      -      -      -  220.5  220.6  220.7  220.8  222.5  240..245       289");

    /// <summary>Location 1, entering from the left.</summary>
    public static readonly SpawnBandTable WorldLeft = SpawnBandTable.Parse(
        //          Low |     f1     f2     f3     f4     f5     f6     f7     f8     f9    f10       f11       f12
        "Noob     |  10 |   19.9     12   11.5   11.3   11.1     11   10.9   10.8   10.8   10.7      10.6        11",
        "Chicken  |  30 |     36     39     35     33     31   30.8   30.7   30.6   30.5   30.4      30.3        31",
        "Cat      |  50 |     56     56     58     55     52     51   50.8   50.6   50.5   50.4      50.3        51",
        "Octopus  |  70 |   70.5   73.5     75     78     73     72     71   70.8   70.6   70.4      70.3        72",
        "Pig      |  90 |   90.4   90.5     96     95     98     93     92   90.9   90.7   90.6      90.3        93",
        "Sheep    | 110 |  110.3  110.4  110.7    115    116    118    113  111.5  110.8  110.7     110.5       114",
        "Cow      | 130 |  130.3  130.3  130.6  130.7    136    136    139    133    131  130.8     130.6       135",
        "Horse    | 150 |  150.3  150.3  150.5  150.6  150.8    156    156    159    153    151     150.7       156",
        "Wolf     | 170 |      -      -  170.4  170.5  170.7  170.8    176    176    179    173       171       177",
        "Slime    | 190 |      -      -      -  190.4  190.6  190.7    191  194.5    194  199.5       194       198",
        "Noseman  | 210 |      -      -      -      -  210.5  210.6  210.7    211    212    214  220..235       219",
        "Golem    | 230 |      -      -      -      -      -  230.5  230.6  230.7  230.8  232.5  250..255  290..359");

    /// <summary>Location 2, entering from the right.</summary>
    public static readonly SpawnBandTable CaveRight = SpawnBandTable.Parse(
        //          Low |     f1     f2     f3     f4     f5     f6     f7     f8     f9    f10       f11       f12
        "Noob     |   0 |      7      2    1.5    1.3    1.1      1    0.9    0.8    0.8    0.7       0.6         1",
        "Chicken  |  20 |     26     26     25     23     21   20.8   20.7   20.6   20.5   20.4      20.3        21",
        "Cat      |  40 |     46     46     46     45     42     41   40.8   40.6   40.5   40.4      40.3        41",
        "Octopus  |  60 |   60.5   63.5     65   66.5     63     62     61   60.8   60.6   60.4      60.3        62",
        "Pig      |  80 |   80.4   80.5     86     85     87     83     82   80.9   80.7   80.6      80.3        83",
        "Sheep    | 100 |  100.3  100.4  100.7    105    106  107.5    103  101.5  100.8  100.7     100.5       104",
        "Cow      | 120 |  120.3  120.3  120.6  120.7    126    126    128    123    121  120.8     120.6       125",
        "Horse    | 140 |  140.3  140.3  140.5  140.6  140.8    146    146  148.5    143    141     140.7       146",
        "Wolf     | 160 |      -      -  160.4  160.5  160.7  160.8    166    166    169    163       161       167",
        "Slime    | 180 |      -      -      -  180.4  180.6  180.7    181  184.5    184  189.5       184       188",
        "Noseman  | 200 |      -      -      -      -  200.5  200.6  200.7    201    202    204       215       209",
        "Golem    | 220 |      -      -      -      -      -  220.5  220.6  220.7  220.8  222.5  240..245       289");

    /// <summary>Location 2, entering from the left.</summary>
    public static readonly SpawnBandTable CaveLeft = SpawnBandTable.Parse(
        //          Low |     f1     f2     f3     f4     f5     f6     f7     f8     f9    f10       f11       f12
        "Noob     |  10 |     17     12   11.5   11.3   11.1     11   10.9   10.8   10.8   10.7      10.6        11",
        "Chicken  |  30 |     36     36     35     33     31   30.8   30.7   30.6   30.5   30.4      30.3        31",
        "Cat      |  50 |     56     56     56     55     52     51   50.8   50.6   50.5   50.4      50.3        51",
        "Octopus  |  70 |   70.5   73.5     75   76.5     73     72     71   70.8   70.6   70.4      70.3        72",
        "Pig      |  90 |   90.4   90.5     96     95     97     93     92   90.9   90.7   90.6      90.3        93",
        "Sheep    | 110 |  110.3  110.4  110.7    115    116  117.5    113  111.5  110.8  110.7     110.5       114",
        "Cow      | 130 |  130.3  130.3  130.6  130.7    136    136    138    133    131  130.8     130.6       135",
        "Horse    | 150 |  150.3  150.3  150.5  150.6  150.8    156    156  158.5    153    151     150.7       156",
        "Wolf     | 170 |      -      -  170.4  170.5  170.7  170.8    176    176    179    173       171       177",
        "Slime    | 190 |      -      -      -  190.4  190.6  190.7    191  194.5    194  199.5       194       198",
        "Noseman  | 210 |      -      -      -      -  210.5  210.6  210.7    211    212    214  220..235       219",
        "Golem    | 230 |      -      -      -      -      -  230.5  230.6  230.7  230.8  232.5  250..255  290..359");

    /// <summary>The draw of a form is a float from 0 to this, both included.</summary>
    public static float DrawRange(int form) => form switch
    {
        12 => 360f,
        11 => 260f,
        _ => 240f,
    };
}
