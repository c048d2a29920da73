/*
 * Moves the farm's characters between zone anchors and runs the hero's part in building a zone.
 * SpawnCharacters fills _characters by key, and the story and zone methods look characters up
 * there, while the hero is kept apart and reached through Hero. The "cat" of the method names is
 * that hero; the pussycat is an ordinary entry of _characters. Visible moves run as routines that
 * play a teleport effect at the old place, wait, move, and play it again at the new one, so the
 * public methods can return before a move is over. Controller.LastActiveZone decides where the
 * hero and a story gathering stand.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Zor.Game.Model;
using Zor.MergeFarm.Settings;

namespace Zor.MergeFarm;

/// <summary>The view's character choreography: spawning, story gatherings, zone characters, the cat's place and zone building.</summary>
public partial class FarmView
{
    /// <summary>
    /// The graphics key whose zone SpawnCharacters may replace with the house.
    /// </summary>
    public const string PussyCatKey = "pussycat";

    /// <summary>Seconds between a teleport effect and the move it hides.</summary>
    public const float TeleportWait = 0.1f;

    /// <summary>How near its point the cat counts as there already.</summary>
    public const float CatPointTolerance = 0.05f;

    /// <summary>
    /// Seconds from the hero's StartZoneBuilding call to the merge effect on the zone.
    /// </summary>
    public const float BuildingStartWait = 1f;

    public void ShowStoryCharacters(FarmZoneType zone, List<Message.Character> charList)
    {
        Record($"{nameof(ShowStoryCharacters)}({string.Join(", ", charList)})");
        UpdateCatPosition(onStart: false);
        // With the zone in view missing from _zones, or without a character anchor, target is null
        // and no character is switched.
        Transform? target = _zones.TryGetValue(Controller.LastActiveZone, out FarmZoneView? inView) ? inView.CharacterAnchor : null;
        foreach (Message.Character author in charList)
        {
            // The hero is left out because UpdateCatPosition has already dealt with its place.
            // Authors without a spawned character are passed over.
            if (author != Message.Character.Hero && target != null && FindCharacter(author) is { } character)
            {
                StartRoutine(SwitchCharacterAnchor(character, target));
            }
        }
    }

    /// <summary>The hero for <see cref="Message.Character.Hero"/>, else the character of the author's lower-case name, or none.</summary>
    public IStoryCharacter? GetStoryCharacter(Message.Character author) => FindCharacter(author);

    public void HideStoryCharacters()
    {
        Record(nameof(HideStoryCharacters));
        foreach (IStoryCharacter character in _characters.Values)
        {
            // The destroyed test comes first so that the anchor state of a destroyed component is
            // not read.
            if (character is Component { SceneObject.IsDestroyed: true } || character.StandsOnDefaultAnchor)
            {
                continue;
            }

            // The effect has to precede ResetAnchor, since WorldPosition must still give the place
            // the character is leaving.
            PlayEffect(TeleportEffect, character.WorldPosition);
            character.ResetAnchor();
        }
    }

    public void AttachCharacterToZone(string character, FarmZoneType type)
    {
        Record($"{nameof(AttachCharacterToZone)}({character}, {type})");
        // An unknown character key or a zone without an anchor makes this call do nothing; the
        // zone is looked up only once the character is found.
        if (_characters.TryGetValue(character, out IStoryCharacter? found) && GetZoneView(type).CharacterAnchor is { } anchor)
        {
            found.SetAhchorTo(anchor);
        }
    }

    public void ShowZoneCharacter(FarmZoneType type)
    {
        Record($"{nameof(ShowZoneCharacter)}({type})");
        SetZoneCharacterVisible(type, true);
    }

    public void HideZoneCharacter(FarmZoneType type)
    {
        Record($"{nameof(HideZoneCharacter)}({type})");
        SetZoneCharacterVisible(type, false);
    }

    /// <summary>Starts the hero's building of the zone and returns; <paramref name="onComplete"/> runs at its end.</summary>
    public void BuildZone(FarmZoneType zone, Action onComplete)
    {
        Record($"{nameof(BuildZone)}({zone})");
        StartRoutine(BuildZoneRoutine(zone, onComplete));
    }

    /// <summary>Puts the hero at the cat point of the zone in view: at once at a start, else behind a teleport unless it is there already.</summary>
    public void UpdateCatPosition(bool onStart)
    {
        if (!_zones.TryGetValue(Controller.LastActiveZone, out FarmZoneView? zone))
        {
            return;
        }

        Hero.RotateToCamera(Controller.CameraDirection);
        StartRoutine(PlaceCat(zone, onStart));
    }

    /// <summary>
    /// Switches the anchor's scene object rather than the character, so whatever stands under the
    /// anchor shows or hides with it.
    /// </summary>
    private void SetZoneCharacterVisible(FarmZoneType type, bool visible)
    {
        if (GetZoneView(type).CharacterAnchor is not { } anchor)
        {
            return;
        }

        PlayEffect(TeleportEffect, anchor.Position);
        anchor.SceneObject.SetActive(visible);
    }

    private void SpawnCharacters()
    {
        bool exitWish = Controller.ExitWishActive;
        foreach (FarmGraphicSettings.CharacterEntry entry in Graphics.CharacterGraphics)
        {
            // Once the exit wish is on the pussycat lives at the house; a farm without that house keeps her at her zone.
            FarmZoneType zone = entry.Key == PussyCatKey && exitWish && _zones.ContainsKey(FarmZoneType.Zone1House) ? FarmZoneType.Zone1House : entry.Zone;
            SpawnCharacter(entry.Key, zone, entry.Template ?? throw new InvalidOperationException($"The farm character \"{entry.Key}\" has no template"));
        }
    }

    /// <summary>
    /// The character becomes a child of its zone's anchor. A missing anchor or story component
    /// throws, and so does a key that is already in _characters.
    /// </summary>
    private void SpawnCharacter(string key, FarmZoneType zone, string template)
    {
        Transform anchor = GetZoneView(zone).CharacterAnchor ?? throw new InvalidOperationException($"The zone {zone} has no character anchor for \"{key}\"");
        SceneObject made = World.Current.Templates.Instantiate(template, anchor.SceneObject);
        IStoryCharacter character = made.GetComponent<IStoryCharacter>() ?? throw MissingComponent(template, nameof(IStoryCharacter));
        _characters.Add(key, character);
    }

    /// <summary>
    /// Keys are matched against the author's enum name in lower case; the invariant culture keeps
    /// the result the same under every system language.
    /// </summary>
    private IStoryCharacter? FindCharacter(Message.Character author) =>
        author == Message.Character.Hero ? Hero
            : _characters.TryGetValue(author.ToString().ToLowerInvariant(), out IStoryCharacter? character) ? character : null;

    private IEnumerator SwitchCharacterAnchor(IStoryCharacter character, Transform target)
    {
        if (character.StandsOnDefaultAnchor)
        {
            yield break;
        }

        PlayEffect(TeleportEffect, character.WorldPosition);
        yield return Wait.Seconds(TeleportWait);
        // WorldPosition is read again after the switch, so the second effect plays at the new
        // place. Each character has its own routine, so a gathering of several moves them side by
        // side.
        character.SwitchAnchor(target);
        PlayEffect(TeleportEffect, character.WorldPosition);
        Hero.AnimateFun();
    }

    private IEnumerator PlaceCat(FarmZoneView zone, bool onStart)
    {
        // A zone without a cat point falls back to the hero's own transform, which makes the
        // distance below zero and leaves the hero where it stands.
        Transform point = zone.CatPoint ?? Hero.Transform;
        Vector3 position = point.Position;
        Quaternion rotation = point.Rotation;
        if (onStart)
        {
            Hero.Transform.Position = position;
            Hero.Transform.Rotation = rotation;
            yield break;
        }

        // Only distance counts: a hero 0.03 away stays put, even if its rotation differs from the
        // point's.
        if (Vector3.Distance(Hero.Transform.Position, position) < CatPointTolerance)
        {
            yield break;
        }

        PlayEffect(TeleportEffect, Hero.Transform.Position);
        yield return Wait.Seconds(TeleportWait);
        Hero.Teleport(position, rotation, resetSubRoot: false);
        PlayEffect(TeleportEffect, Hero.Transform.Position);
        Hero.AnimateFun();
    }

    /// <summary>
    /// Runs strictly in order: teleport to the building point, the hero's building animation, the
    /// zone's animation, then the finish and the return. The waits before the merge effect add up
    /// to at least about 1.2 seconds: 0.1 + 0.1 + 1.
    /// </summary>
    private IEnumerator BuildZoneRoutine(FarmZoneType type, Action onComplete)
    {
        if (!_zones.TryGetValue(type, out FarmZoneView? zone))
        {
            yield break;
        }

        FarmHero hero = Hero;
        PlayEffect(TeleportEffect, hero.Transform.Position);
        Transform buildPoint = zone.BuildingCatPoint ?? hero.Transform;
        hero.Teleport(buildPoint.Position, buildPoint.Rotation, resetSubRoot: true);
        yield return Wait.Seconds(TeleportWait);
        PlayEffect(TeleportEffect, hero.Transform.Position);
        yield return Wait.Seconds(TeleportWait);

        // The flag remembers a loop that starts during the fixed wait; the later Wait.Until then
        // finds it set instead of missing the callback.
        bool loopStarted = false;
        hero.StartZoneBuilding(() => loopStarted = true);
        yield return Wait.Seconds(BuildingStartWait);
        PlayEffect(ZoneMergeEffect, zone.CurrentStateTransform.Position);
        yield return Wait.Until(() => loopStarted);

        bool zoneFinished = false;
        zone.AnimateZoneBuilding(() => zoneFinished = true);
        yield return Wait.Until(() => zoneFinished);
        yield return Wait.Seconds(TeleportWait);

        hero.RevertRotation();
        hero.FinishZoneBuilding();
        // CurrentStateTransform is read afresh, so the effect lands on the state the zone has
        // after its animation.
        PlayEffect(ZoneMergeFinishEffect, zone.CurrentStateTransform.Position);
        if (zone.CharacterAnchor is { ChildCount: > 0 } anchor)
        {
            PlayEffect(TeleportEffect, anchor.Position);
            anchor.GetChild(0).SceneObject.SetActive(true);
        }

        // The return to the cat point is a routine of its own and is not awaited, so onComplete
        // can run while the hero is still waiting to teleport. It leads to the zone in view, which
        // need not be the one just built.
        UpdateCatPosition(onStart: false);
        onComplete?.Invoke();
    }
}
