/*
 * Tests how MissionManager turns MISSION_DATA messages into stored progress, and how
 * MissionData.OnCollect pays and removes a mission. Most tests install a small catalogue, start a
 * manager on a new object, send messages directly or by adding coins, then read the list back from
 * MissionsData. The catalogue must be in place before the manager starts, because a fresh list is
 * built from it. The writes field counts MISSION_DATA_CHANGED events, through a listener that
 * Dispose takes off the shared dispatcher.
 */
using Tankfront.Battles;
using Tankfront.Core;
using Tankfront.GameScenes;
using Tankfront.Metagame;

namespace Tankfront.Game.Tests.Metagame;

/// <summary>The player's daily missions: renewal, progress messages from the whole game, the one write per change, and collecting.</summary>
public class MissionTests : DailyFixture
{
    int writes;

    public MissionTests() => EventDispatcher.Instance.AddListener(EventKey.MISSION_DATA_CHANGED, OnWrite);

    void OnWrite() => writes++;

    public override void Dispose()
    {
        EventDispatcher.Instance.RemoveListener(EventKey.MISSION_DATA_CHANGED, OnWrite);
        base.Dispose();
    }

    static MissionResource Mission(string id, MissionType type, int needed, RewardResource reward)
    {
        var m = ScriptableObject.CreateInstance<MissionResource>();
        m.id = id;
        m.name = id;
        m.missionInfo = new MissionInfo { missionType = type, needed = needed, description = "Do {0}", rewardResource = reward };
        return m;
    }

    static GoldRewardResource Gold(int value)
    {
        var r = ScriptableObject.CreateInstance<GoldRewardResource>();
        r.value = value;
        r.description = "{0}";
        return r;
    }

    /// <summary>A catalogue of our own: two chest missions, two gold missions (one paying gold), a login.</summary>
    static void UseCatalogue()
    {
        // gold_small pays 300 gold, and earned gold is itself progress for gold_big; the
        // collecting test relies on that link.
        var catalogue = ScriptableObject.CreateInstance<MissionsResource>();
        catalogue.missionResources.Add(Mission("chest_a", MissionType.OpenChest, 1, Gold(10)));
        catalogue.missionResources.Add(Mission("chest_b", MissionType.OpenChest, 2, Gold(10)));
        catalogue.missionResources.Add(Mission("gold_small", MissionType.Gold, 100, Gold(300)));
        catalogue.missionResources.Add(Mission("gold_big", MissionType.Gold, 1000, Gold(10)));
        catalogue.missionResources.Add(Mission("login", MissionType.Login, 1, Gold(10)));
        ResourceCache.Use(catalogue);
    }

    /// <summary>
    /// Reads the stored list anew at each call. A MissionData kept from an earlier call may be out
    /// of date, so call this again after a change.
    /// </summary>
    static MissionData Stored(string missionId) => MissionsData.DailyMissionDatas!.Single(m => m.missionId == missionId);

    static void Send(MissionType type, int value) =>
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, new MissionDataBinding(type, value));

    /// <summary>
    /// Steps a single frame, which is one too few for the login to count. Tests that need the
    /// login, or need it out of the way, step further.
    /// </summary>
    MissionManager StartManager()
    {
        var manager = new GameObject("Missions").AddComponent<MissionManager>();
        Host.Step();
        return manager;
    }

    [Fact]
    public void The_first_start_writes_one_fresh_mission_per_catalogue_entry_and_counts_the_login_a_frame_later()
    {
        UseCatalogue();
        new GameObject("Missions").AddComponent<MissionManager>();
        // Read without stepping a frame: the list is already written when the component is added.
        var list = MissionsData.DailyMissionDatas!;
        Assert.Equal(["chest_a", "chest_b", "gold_small", "gold_big", "login"], list.Select(m => m.missionId));
        // The form of a random (version 4) GUID in lower case: the third group starts with 4, the
        // fourth with 8, 9, a or b.
        Assert.All(list, m => Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", m.id));
        Assert.Equal(list.Count, list.Select(m => m.id).Distinct().Count());
        Assert.All(list, m => Assert.Equal(0, m.process));
        // Exactly the three members, in order, without white space.
        string text = IPlayerPrefs.GetString(MissionsData.MISSIONS_DATA_KEY, "");
        // Compares the raw text, so renaming, adding or reordering a stored member fails here even
        // if the list would still load.
        Assert.StartsWith("[{\"id\":\"" + list[0].id + "\",\"missionId\":\"chest_a\",\"process\":0},{", text);

        Host.Step();
        Assert.Equal(0, Stored("login").process);
        Host.Step();
        Assert.Equal(1, Stored("login").process);
    }

    [Fact]
    public void Every_mission_of_a_kind_advances_by_the_whole_value_with_one_write_per_message()
    {
        UseCatalogue();
        StartManager();
        Host.Step(2);
        // Drops the writes made by the start and the login, so that the counts below belong to the
        // messages sent here.
        writes = 0;

        Send(MissionType.OpenChest, 1);
        // Two missions advance on one message, yet the list is written once.
        Assert.Equal((1, 1), (Stored("chest_a").process, Stored("chest_b").process));
        Assert.Equal(1, writes);

        // A completed mission stays where it stood; the message that completes it adds all of it.
        Settings.AddCoin(90);
        // 90 + 300 = 390 overshoots the 100 that gold_small needs, and the surplus is kept. From
        // then on it stands still, while gold_big goes on to 390 + 900 = 1290.
        Settings.AddCoin(300);
        Assert.Equal((390, 390), (Stored("gold_small").process, Stored("gold_big").process));
        Settings.AddCoin(900);
        Assert.Equal((390, 1290), (Stored("gold_small").process, Stored("gold_big").process));
        // One write for the chest and three for the coins.
        Assert.Equal(4, writes);
        // The bar's value stops at 1 although the count, 1290/1000, runs past it.
        Assert.Equal(1f, Stored("gold_big").ProcessValue);
        Assert.Equal("1290/1000", Stored("gold_big").Description);

        // A message no mission takes writes nothing; neither does anything but a progress message.
        Send(MissionType.Fusion, 1);
        EventDispatcher.Instance.Dispatch(EventKey.MISSION_DATA, "not a binding");
        Assert.Equal(4, writes);
    }

    [Fact]
    public void Collecting_pays_once_removes_the_mission_and_keeps_what_its_own_reward_advanced()
    {
        UseCatalogue();
        StartManager();
        // Finishes gold_small, which needs 100, and brings gold_big to 100 as well.
        Settings.AddCoin(100);
        int coins = Settings.Coin;
        // Kept as a copy on purpose: the second collection below goes through it after the mission
        // has left the list.
        var small = Stored("gold_small");
        Assert.True(small.CanCollect);

        small.OnCollect();
        // Its 300 gold reward advanced the other gold mission, and that progress was kept.
        Assert.Equal(coins + 300, Settings.Coin);
        // 100 earned + 300 from the reward. Paying changes the stored list in the middle of
        // collecting, so writing back a list read before the payment would lose the 300.
        Assert.Equal(400, Stored("gold_big").process);
        Assert.DoesNotContain(MissionsData.DailyMissionDatas!, m => m.missionId == "gold_small");

        // The same mission, collected once more through a copy read before: it is gone, so it pays nothing.
        small.OnCollect();
        Assert.Equal(coins + 300, Settings.Coin);
        // Not done yet: nothing is paid.
        Stored("chest_b").OnCollect();
        Assert.Contains(MissionsData.DailyMissionDatas!, m => m.missionId == "chest_b");
    }

    [Fact]
    public void Collecting_the_last_mission_stores_an_empty_list_which_a_new_start_keeps()
    {
        var catalogue = ScriptableObject.CreateInstance<MissionsResource>();
        catalogue.missionResources.Add(Mission("login", MissionType.Login, 1, Gold(10)));
        ResourceCache.Use(catalogue);
        StartManager();
        // Lets the login count, which makes the one mission collectable.
        Host.Step(2);
        Stored("login").OnCollect();
        Assert.Equal("[]", IPlayerPrefs.GetString(MissionsData.MISSIONS_DATA_KEY, ""));

        // Retires the first manager and clears Instance. Otherwise the next one would count as a
        // later copy and remove itself, and the new start would go untested.
        MissionManager.Instance!.gameObject.SetActive(false);
        MissionManager.Instance = null;
        StartManager();
        Host.Step(2);
        // A stored empty list means that all is collected, unlike no list at all, so the start
        // must not renew it.
        Assert.Empty(MissionsData.DailyMissionDatas!);
    }

    [Fact]
    public void A_mission_the_catalogue_no_longer_has_never_advances_nor_pays()
    {
        UseCatalogue();
        // "gone" has no catalogue entry to say what kind it is or how much it needs. Its progress
        // of 5 shows that it neither moves nor becomes collectable.
        MissionsData.DailyMissionDatas = [new MissionData("gone", "id-1") { process = 5 }, new MissionData("chest_a", "id-2")];
        StartManager();
        Send(MissionType.OpenChest, 1);
        var gone = MissionsData.DailyMissionDatas!.Single(m => m.id == "id-1");
        Assert.Equal(5, gone.process);
        Assert.False(gone.CanCollect);
        Assert.Equal(1, Stored("chest_a").process);
    }

    [Fact]
    public void A_stored_list_that_cannot_be_read_is_kept_aside_and_a_fresh_one_is_made()
    {
        UseCatalogue();
        // JSON cut off in the middle of its first entry.
        IPlayerPrefs.SetString(MissionsData.MISSIONS_DATA_KEY, "[{\"id\":");
        StartManager();
        Assert.Equal(5, MissionsData.DailyMissionDatas!.Count);
        // The broken text is kept unchanged under a second key, so the fresh list does not destroy
        // it.
        Assert.Equal("[{\"id\":", IPlayerPrefs.GetString(MissionsData.MISSIONS_DATA_KEY + ".unreadable", ""));
    }

    [Fact]
    public void A_later_copy_of_the_manager_removes_itself_and_a_message_is_applied_once()
    {
        UseCatalogue();
        var first = StartManager();
        // StartManager steps a frame, and by then the second copy has destroyed itself while
        // Instance still names the first.
        var second = StartManager();
        Assert.Same(first, MissionManager.Instance);
        Assert.False(second.IsAlive());
        Send(MissionType.OpenChest, 1);
        Assert.Equal(1, Stored("chest_a").process);
    }

    [Fact]
    public void Messages_of_the_first_scene_count_even_when_it_is_not_the_home_screen()
    {
        UseCatalogue();
        Host.Scenes.Register(1, "Battle", BattleScene.Build);
        Scenes.LoadScene(1);
        Host.Step(2);
        // This test adds no manager of its own, so the 50 can be stored only if one is already
        // running after the scene change.
        Settings.AddCoin(50);
        Assert.Equal(50, Stored("gold_big").process);
    }
}
