namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    /// <summary>The stone id of a tank that lets go of its stone.</summary>
    public const byte NoStone = 100;

    const byte RobotPoints = 5;

    /// <summary>How near a tank comes to the stone that it takes: the two touch.</summary>
    const float StoneReach = GoalController.Radius + TankModel.Radius;

    public bool isSuperRobo { get; private set; }

    /// <summary>The room's time when the tank became the robot or took the stone; of two holders the earlier keeps it.</summary>
    public double timeIsSuperRobo { get; private set; } = double.MaxValue;

    /// <summary>The stone that the tank carries.</summary>
    public GoalController? goalController { get; private set; }

    /// <summary>Counts kills. In a team deathmatch they are also the team's points.</summary>
    public void AddScore(byte count)
    {
        AddScoreSingle(count);
        if (Net.Room?.Mode is { HasTwoSides: true, IsStoneCapture: false })
            AddScoreTeam(count);
    }

    /// <summary>Counts deaths.</summary>
    public void SubScore(byte count) => SubScoreSingle(count);

    // A solo tank's points for the power object are read from its robot state (ScoreItem.Balance): written into its kills
    // and deaths, they would count as tanks destroyed on the result, the profile and the achievements.
    public void AddScoreBonusGalaxyStone(byte count)
    {
        if (Net.Room?.Mode.HasTwoSides ?? false)
            AddScoreTeam(count);
    }

    public void SubScoreBonusGalaxyStone(byte count)
    {
        if (Net.Room?.Mode.HasTwoSides ?? false)
            SubScoreTeam(count);
    }

    public abstract void AddScoreSingle(byte count);

    public abstract void SubScoreSingle(byte count);

    public void AddScoreTeam(byte count) => ChangeTeamScore(count);

    public void SubScoreTeam(byte count) => ChangeTeamScore((short)-count);

    /// <summary>The stone has been sent back by others, since its holder left the room.</summary>
    public void DropStone()
    {
        goalController = null;
        Witness.LetGoOfStone();
    }

    public void ShowGalaxyStone() => stoneMark.Active = true;

    public void HideGalaxyStone() => stoneMark.Active = false;

    /// <summary>The tank has taken the power object.</summary>
    [Remote]
    public void ChangeisSuperRobo()
    {
        if (!CalledByController())
            return;

        // Only a power object that this copy saw lie there earns its points and its full health.
        if (Hub.haveStoneRobot && !isSuperRobo)
        {
            Witness.Earn(RobotPoints);
            Witness.Renewed(Time.Now);
        }

        isSuperRobo = true;
        scoreItem.GalaxyStone++;
        Model.SetRobot(true);
        Sfx.Transform.Play(Position);
        SetColorName();

        Hub.galaxyNotifi_cs.Active = false;
        Hub.HidePower();
        Hub.PowerTaken();
        Hub.onPlayerGetlv5(Object);
        TakeStone();
        foreach (var bot in Hub.listSmartBot)
            bot.IfExists()?.OnRobotAppeared(this);

        if (isMine)
            AddScoreBonusGalaxyStone(RobotPoints);

        TankLV = tankLV;

        // A solo robot's points stand in the ranking for as long as it lives.
        Hub.OnChangeScore();
    }

    /// <summary>Takes the stone with that id, or with <see cref="NoStone"/> lets go of it, in a goal or not.</summary>
    [Remote]
    public void PickGoal(byte IDGold, bool goal)
    {
        if (!MayMoveStone(IDGold, goal))
        {
            replica.RefuseCall($"the stone of {myName}");
            return;
        }

        if (IDGold != NoStone)
        {
            goalController = Hub.listGoal.Find(stone => stone.ID == IDGold) ?? goalController;
            Witness.TakeStone(0, 0);
            goalController?.SetOwner(this);
            TakeStone();
            if (this is Player)
                Hub.ValidateGoalStone(this);

            return;
        }

        if (goal)
        {
            Hub.GoalGalaxyStoneCapture(this);
            scoreItem.GalaxyStone++;
            if (Net.Room?.Mode.HasTwoSides ?? false)
                Witness.Earn(1);
        }

        timeIsSuperRobo = double.MaxValue;
        goalController = null;
        Witness.LetGoOfStone();
        HideGalaxyStone();
    }

    /// <summary>Turns the robot back into a tank, without touching the score.</summary>
    public void ShedRobot()
    {
        isSuperRobo = false;
        maxHealthWhenIsRobot = 0;
        Model.SetRobot(false);
        HideGalaxyStone();
        SetColorName();
        Hub.OnChangeScore();
    }

    /// <summary>
    /// The tank's own client takes the stone and scores with it, and the master tells a newcomer who holds it. Of two
    /// holders at once, any client may make the later let go.
    /// </summary>
    bool MayMoveStone(byte stone, bool goal)
    {
        if (CalledByController())
            return isMine || replica.Caller is null || MayTakeOrScore(stone, goal);
        if (goal)
            return false;
        if (stone != NoStone)
            return replica.Caller?.IsMaster ?? false;

        return goalController is null
            || Hub.allPlayers.OfType<TankBase>().Any(other => other != this && other.goalController is not null);
    }

    /// <summary>
    /// Whether the tank's own client may take the stone, which every copy sees it touch, or score with the one that this
    /// copy saw it take.
    /// </summary>
    bool MayTakeOrScore(byte stone, bool goal) => stone == NoStone
        ? !goal || Witness.MayScore()
        : Hub.listGoal.Find(found => found.ID == stone) is { } taken
            && Witness.TakeStone((taken.Position - Position).Flat.Length(), StoneReach);

    void TakeStone()
    {
        timeIsSuperRobo = Net.Time;
        ShowGalaxyStone();
        NotifyIngameController.Instance?.SetEatGalaxyStone(myName, teamId);
    }

    // Only the master adds to a team's score: two clients that scored at once would overwrite each other's point.
    void ChangeTeamScore(short change)
    {
        if (Net.Room?.Master is { } master)
            replica.CallOn(master, RpcChangeTeamScore, change);
    }

    /// <summary>On the master: a tank's own client adds its kill, its goal or its robot to its team.</summary>
    [Remote]
    void RpcChangeTeamScore(short change)
    {
        if (!CalledByController() || Math.Abs(change) > RobotPoints)
        {
            replica.RefuseCall($"{change} points for the team of {myName}");
            return;
        }

        if (!isMine && !Witness.SpendPoints(change))
        {
            // The tank's client may hold its victim dead before this copy does.
            if (change > 0 && Hub.allPlayers.OfType<TankBase>().Any(tank => tank.Witness.DueKiller == playerId))
                Witness.HoldPoints(change);
            else
                replica.RefuseCall($"{change} points for the team of {myName}");

            return;
        }

        AddToTeamScore(change);
    }

    void AddToTeamScore(short change)
    {
        var key = RoomKeys.TeamScore + teamId;
        if (Net.Room is { } room && room.Properties.TryGet(key, out short score))
            room.Set(key, (short)(score + change));
    }
}
