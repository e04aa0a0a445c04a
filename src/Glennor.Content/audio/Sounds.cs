/*
 * Gives each sound of the game as a Sound asset named after the property that returns it. A single
 * sound's property passes its clip to Of, which gets the property's name from the compiler.
 * Nothing is kept in fields: each read calls Asset.Of again, and each read of a set builds a new
 * array. Sets are put together from the single properties and not from Of itself, because two
 * calls inside one property would give two clips the same asset name. Looping and carrying
 * distance are left to the SoundEffect that plays the sound.
 */
using System.Runtime.CompilerServices;

namespace Glennor.Content;

/// <summary>Every sound of the game, by its use.</summary>
public static class Sounds
{
    // Music.
    public static Sound TitleMusic => Of(Clips.MusicTitle);
    public static Sound GameMusic => Of(Clips.MusicRun);
    public static Sound ShopMusic => Of(Clips.MusicShop);
    /// <summary>
    /// The three stings have properties of their own, although only this set reads them, so that
    /// each call to Of sees a different name. The order here gives the indices: bow 0, tumble 1,
    /// snowfall 2.
    /// </summary>
    public static Sound[] FinishStings => [StingBow, StingTumble, StingSnowfall];
    static Sound StingBow => Of(Clips.StingBow);
    static Sound StingTumble => Of(Clips.StingTumble);
    static Sound StingSnowfall => Of(Clips.StingSnowfall);

    // Surfaces: the slide is a loop.
    public static Sound SnowSlide => Of(Clips.SfxSnowSlide);
    /// <summary>
    /// Wood, like snow, cloud, ice and metal, has a slide, a jump and a landing. Nothing in this
    /// class ties the three together, so a new surface needs all three added here to match the
    /// others.
    /// </summary>
    public static Sound WoodSlide => Of(Clips.SfxWoodSlide);
    public static Sound CloudSlide => Of(Clips.SfxCloudSlide);
    public static Sound IceSlide => Of(Clips.SfxIceSlide);
    public static Sound MetalSlide => Of(Clips.SfxMetalSlide);
    public static Sound SnowJump => Of(Clips.SfxSnowJump);
    public static Sound WoodJump => Of(Clips.SfxWoodJump);
    public static Sound CloudJump => Of(Clips.SfxCloudJump);
    public static Sound IceJump => Of(Clips.SfxIceJump);
    public static Sound MetalJump => Of(Clips.SfxMetalJump);
    public static Sound SnowLand => Of(Clips.SfxSnowLand);
    public static Sound WoodLand => Of(Clips.SfxWoodLand);
    public static Sound CloudLand => Of(Clips.SfxCloudLand);
    public static Sound IceLand => Of(Clips.SfxIceLand);
    public static Sound MetalLand => Of(Clips.SfxMetalLand);
    public static Sound BellySlide => Of(Clips.SfxBellySlide);
    public static Sound SnowballRoll => Of(Clips.SfxSnowballRoll);
    public static Sound Wind => Of(Clips.SfxWind);

    // The skier. PlayerHit1 and PlayerHit2 are the two that players may replace with their own files.
    public static Sound PlayerHit1 => Of(Clips.SfxPlayerHit1);
    /// <summary>
    /// PlayerHits pairs this with PlayerHit1, and Athlete gives the pair to a form as its
    /// collisionSounds.
    /// </summary>
    public static Sound PlayerHit2 => Of(Clips.SfxPlayerHit2);
    public static Sound Fall => Of(Clips.SfxFall);
    public static Sound Piledrive => Of(Clips.SfxPiledrive);
    public static Sound Recover => Of(Clips.SfxRecover);
    public static Sound SkierHup => Of(Clips.SfxSkierHup);
    public static Sound SkierHop => Of(Clips.SfxSkierHop);
    /// <summary>
    /// Used in two ways: alone by the Cheer burst, and with SkierYodel in SkierCheers, which
    /// Athlete sets as a form's igniteSounds with a chance of 0.5. A new clip here reaches both.
    /// </summary>
    public static Sound SkierCheer => Of(Clips.SfxSkierCheer);
    public static Sound SkierYodel => Of(Clips.SfxSkierYodel);
    public static Sound SkierWhoa => Of(Clips.SfxSkierWhoa);
    public static Sound SkierShiver => Of(Clips.SfxSkierShiver);
    /// <summary>
    /// Serves the partner twice: as the only chatter of its skiing form, and as the attachSound
    /// when it becomes a passenger.
    /// </summary>
    public static Sound PartnerCheer => Of(Clips.SfxPartnerCheer);
    public static Sound Snore => Of(Clips.SfxSnore);
    public static Sound Wake => Of(Clips.SfxWake);
    public static Sound Whoosh => Of(Clips.SfxWhoosh);

    // Fire, ice, machines and boosters.
    public static Sound GetUp => Of(Clips.Down);
    /// <summary>
    /// The clip's name gives no hint of this use, and the link is made only here. Flames.Level puts
    /// it on the fire's Roar child without setting loop, beside FlameLoop, which does have it set.
    /// </summary>
    public static Sound FlameTrail => Of(Clips.Quenmar);
    /// <summary>
    /// Flames.Level gives this to each strength of flame; Powerup then puts SuperBoost in its place
    /// on the super blue one.
    /// </summary>
    public static Sound Ignite => Of(Clips.SfxIgnite);
    /// <summary>
    /// Of sets only the clip, so the looping has to be asked for by the SoundEffect that plays it,
    /// as Flames.Level does.
    /// </summary>
    public static Sound FlameLoop => Of(Clips.SfxFlameLoop);
    public static Sound Extinguish => Of(Clips.SfxExtinguish);
    public static Sound Freeze => Of(Clips.SfxFreeze);
    public static Sound IceCrack1 => Of(Clips.SfxIceCrack1);
    public static Sound IceCrack2 => Of(Clips.SfxIceCrack2);
    public static Sound IceShatter => Of(Clips.SfxIceShatter);
    public static Sound SnowballForm => Of(Clips.SfxSnowballForm);
    public static Sound SnowballBurst => Of(Clips.SfxSnowballBurst);
    public static Sound Engine => Of(Clips.SfxEngine);
    public static Sound EngineAir => Of(Clips.SfxEngineAir);
    public static Sound EngineStart => Of(Clips.SfxEngineStart);
    public static Sound Horn => Of(Clips.SfxHorn);
    public static Sound RocketLaunch => Of(Clips.SfxRocketLaunch);
    public static Sound RocketLoop => Of(Clips.SfxRocketLoop);
    public static Sound RocketSputter => Of(Clips.SfxRocketSputter);
    public static Sound RocketUnfold => Of(Clips.SfxRocketUnfold);
    public static Sound Explosion => Of(Clips.SfxExplosion);
    public static Sound GliderOpen => Of(Clips.SfxGliderOpen);
    public static Sound Updraft => Of(Clips.SfxUpdraft);
    public static Sound Boost => Of(Clips.SfxBoost);
    public static Sound SuperBoost => Of(Clips.SfxSuperBoost);
    public static Sound Magnet => Of(Clips.SfxMagnet);
    public static Sound SecondChance => Of(Clips.SfxSecondChance);

    // Props and the avalanche.
    public static Sound Coin => Of(Clips.SfxCoin);
    public static Sound BigCoin => Of(Clips.SfxBigCoin);
    public static Sound Chime => Of(Clips.SfxChime);
    public static Sound RockHit => Of(Clips.SfxRockHit);
    public static Sound RockSmash => Of(Clips.SfxRockSmash);
    public static Sound WoodBreak => Of(Clips.SfxWoodBreak);
    public static Sound BambooBreak => Of(Clips.SfxBambooBreak);
    public static Sound DoorOpen => Of(Clips.SfxDoorOpen);
    public static Sound DoorCreak => Of(Clips.SfxDoorCreak);
    public static Sound CabinCrash => Of(Clips.SfxCabinCrash);
    public static Sound SnowPuff => Of(Clips.SfxSnowPuff);
    public static Sound HatPop => Of(Clips.SfxHatPop);
    public static Sound Bounce => Of(Clips.SfxBounce);
    public static Sound Attach => Of(Clips.SfxAttach);
    /// <summary>
    /// Also goes with the Feathers burst, so a change here reaches that effect too.
    /// </summary>
    public static Sound Detach => Of(Clips.SfxDetach);
    public static Sound SleighBells => Of(Clips.SfxSleighBells);
    public static Sound ChurchBell => Of(Clips.SfxChurchBell);
    public static Sound Avalanche => Of(Clips.SfxAvalanche);
    public static Sound AvalancheWarning => Of(Clips.SfxAvalancheWarning);
    public static Sound Buried => Of(Clips.SfxBuried);

    // Creatures: a call, and a cry for being hit or left behind.
    public static Sound PenguinCall => Of(Clips.SfxPenguinCall);
    public static Sound PenguinCry => Of(Clips.SfxPenguinCry);
    public static Sound YetiCall => Of(Clips.SfxYetiCall);
    public static Sound YetiCry => Of(Clips.SfxYetiCry);
    public static Sound YetiRoar => Of(Clips.SfxYetiRoar);
    public static Sound YetiRadio => Of(Clips.SfxYetiRadio);
    public static Sound EagleCall => Of(Clips.SfxEagleCall);
    public static Sound EagleCry => Of(Clips.SfxEagleCry);
    public static Sound EagleTired => Of(Clips.SfxEagleTired);
    public static Sound WingFlap => Of(Clips.SfxWingFlap);
    public static Sound WolfCall => Of(Clips.SfxWolfCall);
    public static Sound WolfBark => Of(Clips.SfxWolfBark);
    public static Sound WolfHowlFar => Of(Clips.SfxWolfHowlFar);
    public static Sound WolfHowlPack => Of(Clips.SfxWolfHowlPack);
    /// <summary>
    /// WolfCall is read through its own property, so its asset is still named WolfCall here and not
    /// WolvesAfar. A change to that clip reaches this set as well as any use of WolfCall alone.
    /// </summary>
    public static Sound[] WolvesAfar => [WolfHowlFar, WolfHowlPack, WolfCall];
    public static Sound WolfCry => Of(Clips.SfxWolfCry);
    public static Sound ReindeerCall => Of(Clips.SfxReindeerCall);
    public static Sound ReindeerCry => Of(Clips.SfxReindeerCry);
    public static Sound ElfGiggle => Of(Clips.SfxElfGiggle);
    public static Sound PandaCall => Of(Clips.SfxPandaCall);
    public static Sound PandaCry => Of(Clips.SfxPandaCry);
    public static Sound LlamaCall => Of(Clips.SfxLlamaCall);
    public static Sound LlamaCry => Of(Clips.SfxLlamaCry);
    public static Sound BatCall => Of(Clips.SfxBatCall);
    public static Sound BatCry => Of(Clips.SfxBatCry);
    public static Sound BirdCall => Of(Clips.SfxBirdCall);
    public static Sound BearGrunt => Of(Clips.SfxBearGrunt);

    // The commentator, by the shape of its mouth.
    public static Sound MarmotHum => Of(Clips.SfxMarmotHum);
    /// <summary>
    /// MarmotExpressions repeats each mouth three times in the order hum, grumble, shout, talk, so
    /// grumble fills indices 3 to 5.
    /// </summary>
    public static Sound MarmotGrumble => Of(Clips.SfxMarmotGrumble);
    public static Sound MarmotShout => Of(Clips.SfxMarmotShout);
    /// <summary>
    /// The last of the four mouths, at indices 9 to 11 of MarmotExpressions: index 10 divided by 3
    /// gives mouth 3, counting from 0. Another mouth put before it would move it up by three.
    /// </summary>
    public static Sound MarmotTalk => Of(Clips.SfxMarmotTalk);

    // Stunts, challenges and ranks.
    public static Sound Stunt => Of(Clips.SfxStunt);
    public static Sound BigStunt => Of(Clips.SfxBigStunt);
    public static Sound ComboUp => Of(Clips.SfxComboUp);
    public static Sound ComboBreak => Of(Clips.SfxComboBreak);
    public static Sound ChallengeComplete => Of(Clips.SfxChallengeComplete);
    public static Sound AllComplete => Of(Clips.SfxAllComplete);
    public static Sound Star => Of(Clips.SfxStar);
    public static Sound Badge => Of(Clips.SfxBadge);
    public static Sound RankUp => Of(Clips.SfxRankUp);
    public static Sound Reward => Of(Clips.SfxReward);
    public static Sound NewRecord => Of(Clips.SfxNewRecord);

    // The shop.
    public static Sound CoinCount => Of(Clips.SfxCoinCount);
    public static Sound BuySuccess => Of(Clips.SfxBuySuccess);
    public static Sound BuyFail => Of(Clips.SfxBuyFail);
    public static Sound PurchaseSuccess => Of(Clips.SfxPurchaseSuccess);
    public static Sound Equip => Of(Clips.SfxEquip);
    public static Sound Unequip => Of(Clips.SfxUnequip);
    public static Sound BoosterAdd => Of(Clips.SfxBoosterAdd);

    // Screens.
    public static Sound Click => Of(Clips.SfxClick);
    public static Sound Back => Of(Clips.SfxBack);
    public static Sound Toggle => Of(Clips.SfxToggle);
    public static Sound Tick => Of(Clips.SfxTick);
    public static Sound Select => Of(Clips.SfxSelect);
    public static Sound Pop => Of(Clips.SfxPop);
    public static Sound SlideIn => Of(Clips.SfxSlideIn);
    public static Sound SlideOut => Of(Clips.SfxSlideOut);
    public static Sound Expand => Of(Clips.SfxExpand);
    public static Sound Minimise => Of(Clips.SfxMinimise);
    public static Sound SignFlip => Of(Clips.SfxSignFlip);
    public static Sound PageTurn => Of(Clips.SfxPageTurn);
    public static Sound Popup => Of(Clips.SfxPopup);
    public static Sound Message => Of(Clips.SfxMessage);
    public static Sound Success => Of(Clips.SfxSuccess);
    public static Sound Error => Of(Clips.SfxError);
    public static Sound Punch => Of(Clips.SfxPunch);
    public static Sound Gust => Of(Clips.SfxGust);
    public static Sound Start => Of(Clips.SfxStart);
    public static Sound Countdown => Of(Clips.SfxCountdown);
    public static Sound Go => Of(Clips.SfxGo);
    public static Sound Finish => Of(Clips.SfxFinish);

    // Sets to choose from.
    public static Sound[] PlayerHits => [PlayerHit1, PlayerHit2];
    /// <summary>
    /// Athlete sets these as a form's jumpSounds, so the forms built through it share the pair.
    /// </summary>
    public static Sound[] SkierJumps => [SkierHup, SkierHop];
    public static Sound[] SkierCheers => [SkierCheer, SkierYodel];
    public static Sound[] IceCracks => [IceCrack1, IceCrack2];

    /// <summary>One for each of the commentator's expressions: three pairs of eyes to each mouth.</summary>
    public static Sound[] MarmotExpressions =>
        [.. new[] { MarmotHum, MarmotGrumble, MarmotShout, MarmotTalk }.SelectMany(sound => Enumerable.Repeat(sound, 3))];

    /// <summary>
    /// CallerMemberName makes the compiler fill in the member that holds the call: Coin calls
    /// Of(Clips.SfxCoin), so name is "Coin" and the Sound asset is called that, with SfxCoin as its
    /// clip. Leave the argument out at the call, or the property and its asset may differ in name.
    /// Renaming a property renames its asset, so look first for the old name used as text. A helper
    /// placed between the properties and Of would pass on its own name, the same one for each sound
    /// made through it.
    /// </summary>
    static Sound Of(AudioClip clip, [CallerMemberName] string name = "") => Asset.Of<Sound>(name, sound => sound.clip = clip);
}
