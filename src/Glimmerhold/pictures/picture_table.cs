namespace Glimmerhold.Pictures;

/// <summary>
/// One picture the game names: the sprite name it answers (a name ending in "*" answers every
/// name that starts with the rest), the icon of the Game Icons set that shows it, its size in
/// canvas pixels as the screens draw it, and a colour (0xRRGGBB) when the caller's own fill colour
/// is not the one to tint it with (0: the caller's fill).
/// </summary>
public readonly record struct picture_row(string name, string icon, int size, uint tint = 0);

/// <summary>
/// Which icon each of the game's pictures wears. The build bakes exactly these icons, at these
/// sizes, into one sheet (white silhouettes with a dark outline and a soft shadow, tinted when
/// drawn); a name without a row keeps its generated stand-in. This file is also compiled into the
/// baking tool, so it holds nothing but the tables.
/// </summary>
public static class picture_table
{
    /// <summary>The size of a monster picture on the sheet, in canvas pixels (the gate draws it at 125).</summary>
    public const int monster_size = 128;

    /// <summary>
    /// The monsters by skin, in catalogue order: each its own icon, the nearest one where the set
    /// has none of the very creature. The empty gate ("default") draws no creature.
    /// </summary>
    public static readonly (string skin, string icon)[] monster_icons =
    [
        /*  1 */ ("slime",         "slime"),
        /*  2 */ ("bee",           "bee"),
        /*  3 */ ("wolf",          "wolf-head"),
        /*  4 */ ("bat",           "bat"),
        /*  5 */ ("skelton",       "skeleton"),
        /*  6 */ ("murloc",        "fish-monster"),
        /*  7 */ ("goblin",        "goblin-head"),
        /*  8 */ ("harpy",         "harpy"),
        /*  9 */ ("orc",           "orc-head"),
        /* 10 */ ("ent",           "tree-face"),
        /* 11 */ ("crab",          "crab"),
        /* 12 */ ("naga",          "snake"),
        /* 13 */ ("werwolf",       "werewolf"),
        /* 14 */ ("stonegolem",    "rock-golem"),
        /* 15 */ ("troll",         "troll"),
        /* 16 */ ("lizardman",     "lizardman"),
        /* 17 */ ("goblinknight",  "goblin"),
        /* 18 */ ("icegolem",      "ice-golem"),
        /* 19 */ ("orcwarrior",    "brute"),
        /* 20 */ ("firegolem",     "golem-head"),
        /* 21 */ ("skeletonking",  "crowned-skull"),
        /* 22 */ ("medusa",        "medusa-head"),
        /* 23 */ ("cyclopes",      "cyclops"),
        /* 24 */ ("butcher",       "meat-cleaver"),
        /* 25 */ ("slimeking",     "gooey-daemon"),
        /* 26 */ ("oger",          "ogre"),
        /* 27 */ ("lich",          "warlock-hood"),
        /* 28 */ ("bonecollector", "skull-crossed-bones"),
        /* 29 */ ("cerberos",      "hound"),
        /* 30 */ ("giant",         "giant"),
        /* 31 */ ("minotaur",      "minotaur"),
        /* 32 */ ("reaper",        "grim-reaper"),
        /* 33 */ ("hellgolem",     "metal-golem-head"),
        /* 34 */ ("whitewerwolf",  "wolf-howl"),
        /* 35 */ ("deathknight",   "black-knight-helm"),
        /* 36 */ ("behemoth",      "charging-bull"),
        /* 37 */ ("leviathan",     "croc-jaws"),
        /* 38 */ ("balrog",        "daemon-skull"),
        /* 39 */ ("amon",          "dragon-head"),
        /* 40 */ ("apep",          "hydra"),
        /* 41 */ ("sandman",       "mummy-head"),
        /* 42 */ ("serket",        "scorpion"),
        /* 43 */ ("idolater",      "executioner-hood"),
        /* 44 */ ("sphinx",        "egyptian-sphinx"),
        /* 45 */ ("oliphaunts",    "elephant"),
        /* 46 */ ("anubis",        "anubis"),
        /* 47 */ ("pharaoh",       "egyptian-profile"),
        /* 48 */ ("6_7",           "turtle"),
        /* 49 */ ("6_1",           "frog"),
        /* 50 */ ("6_3",           "crab-claw"),
        /* 51 */ ("6_6",           "angler-fish"),
        /* 52 */ ("6_5",           "kraken-tentacle"),
        /* 53 */ ("6_4",           "dinosaur-rex"),
        /* 54 */ ("6_2",           "robot-golem"),
        /* 55 */ ("6_8",           "tentacles-skull"),
    ];

    /// <summary>The game's other pictures by sprite name (or list name and index: "menu_icon_2").</summary>
    public static readonly picture_row[] rows =
    [
        //   sprite name               icon                     size   tint
        // currencies and goods
        new("gold_icon",               "two-coins",               48),
        new("pickup_coin",             "two-coins",               48),
        new("mana_icon",               "water-drop",              48),
        new("pickup_mana",             "water-drop",              48),
        new("gem_icon",                "cut-diamond",             48),
        new("pickup_gem",              "cut-diamond",             48),
        new("revive_scroll_normal",    "tied-scroll",             48),
        new("revive_scroll_high",      "scroll-unfurled",         48),
        new("revive_scroll_icon",      "tied-scroll",             64),
        new("ticket_ran_icon",         "ticket",                  64),
        new("ticket_star_icon",        "ticket",                  64),
        new("ticket_ran_btn_icon",     "ticket",                  48),
        new("ticket_star_btn_icon",    "ticket",                  48),
        new("box_closed",              "chest",                  112),
        new("box_open",                "open-treasure-chest",    112),
        new("battle_point_icon",       "crossed-swords",          48),
        new("monster_atk_icon",        "sword-brandish",          32),
        new("achievement_unlocked",    "trophy",                  48),
        new("achievement_locked",      "padlock",                 48),
        new("daily_done_mark",         "check-mark",              48),
        new("check_mark",              "check-mark",              32),
        new("class_up_icon",           "upgrade",                 64),
        new("class_up_atk_icon",       "sword-brandish",          64),
        new("class_up_gold_icon",      "two-coins",               64),
        new("class_up_mana_icon",      "water-drop",              64),
        new("class_up_gem_icon",       "cut-diamond",             64),
        new("slot_padlock",            "padlock",                 64),
        new("monster_high_best_mark",  "crown",                   48),
        new("library_icon",            "spell-book",              48),
        new("slot_lock_stage_icon",    "castle",                  48),
        // the summoning gate, one look per band, in the band's light colour
        new("gate_0",                  "magic-portal",           176,  0xBEB4AA),
        new("gate_1",                  "magic-portal",           176,  0xF0B478),
        new("gate_2",                  "magic-portal",           176,  0xF0F5FF),
        new("gate_3",                  "magic-portal",           176,  0xFFF096),
        new("gate_4",                  "magic-portal",           176,  0xC8FFFF),
        new("gate_5",                  "magic-portal",           176,  0xF0BEFF),
        new("gate_6",                  "magic-portal",           176,  0xFFC878),
        new("gate_fire_*",             "flame",                   96),
        // the castle: one picture per look, tinted per sub-stage shade (drawn 320 canvas pixels, 240 in the window)
        new("castle_1_*",              "locked-fortress",        256),
        new("castle_2_*",              "military-fort",          256),
        new("castle_3_*",              "hill-fort",              256),
        new("castle_4_*",              "egyptian-temple",        256),
        new("castle_5_*",              "elven-castle",           256),
        new("castle_6_*",              "byzantin-temple",        256),
        new("stage_thum_*",            "castle",                  56,  0xF0E6C8),
        // the menu bar: monster, skill, invasion, arena, artifact, shop
        new("menu_icon_0",             "goblin-head",             64,  0xB8E07A),
        new("menu_icon_1",             "spell-book",              64,  0x8FC8FF),
        new("menu_icon_2",             "treasure-map",            64,  0xF0C878),
        new("menu_icon_3",             "crossed-swords",          64,  0xFF8A7A),
        new("menu_icon_4",             "gem-pendant",             64,  0xD8A0FF),
        new("menu_icon_5",             "shop",                    64,  0xFFD860),
        // the ten skills (coloured as the skills' own art colours them): lightning, fire storm, critical buff,
        // steal gold, wind rush, power, freeze, poison, attack aura, critical aura
        new("skill_icon_1",            "lightning-branches",      80),
        new("skill_icon_2",            "fireball",                80),
        new("skill_icon_3",            "on-target",               80),
        new("skill_icon_4",            "coins-pile",              80),
        new("skill_icon_5",            "whirlwind",               80),
        new("skill_icon_6",            "mailed-fist",             80),
        new("skill_icon_7",            "snowflake-2",             80),
        new("skill_icon_8",            "poison-bottle",           80),
        new("skill_icon_9",            "swords-power",            80),
        new("skill_icon_10",           "aura",                    80),
        new("skill_lock",              "padlock",                 64,  0xA098B8),
        // the twelve artifact kinds, each its own picture of what its name says: magic stick, cloak of the wind,
        // devil's heart, pendant of soul, golden necklace, soul pocket, ancient book, belt of war,
        // assassin's gloves, scroll of magic, ring of death, ancient hourglass
        new("artifact_a",              "fairy-wand",              96,  0xFF8070),
        new("artifact_b",              "cape",                    96,  0x80F0C0),
        new("artifact_c",              "heart-organ",             96,  0xFFA050),
        new("artifact_d",              "tribal-pendant",          96,  0xFF6A8A),
        new("artifact_e",              "pearl-necklace",          96,  0xFFD040),
        new("artifact_f",              "swap-bag",                96,  0xB0A0FF),
        new("artifact_g",              "book-cover",              96,  0x90D0FF),
        new("artifact_h",              "belt",                    96,  0xE0C090),
        new("artifact_i",              "gloves",                  96,  0x70E0A0),
        new("artifact_j",              "rolled-cloth",            96,  0xFFE070),
        new("artifact_k",              "skull-ring",              96,  0xF0F0F0),
        new("artifact_l",              "sands-of-time",           96,  0xE8D0A0),
        // the roll popup's window before a roll: a die of unknown face
        new("artifact_roll_waiting",   "perspective-dice-six-faces-random", 112, 0xF4F0E8),
        // the loading screen's logo over the game's name
        new("maker_logo",              "castle",                 256,  0xBFE4FF),
        // dice faces
        new("dice_1",                  "dice-six-faces-one",     112,  0xF4F0E8),
        new("dice_2",                  "dice-six-faces-two",     112,  0xF4F0E8),
        new("dice_3",                  "dice-six-faces-three",   112,  0xF4F0E8),
        new("dice_4",                  "dice-six-faces-four",    112,  0xF4F0E8),
        new("dice_5",                  "dice-six-faces-five",    112,  0xF4F0E8),
        new("dice_6",                  "dice-six-faces-six",     112,  0xF4F0E8),
        // the invasion map's towers and castles (a castle is coloured by its state, so the caller's colour tints it)
        new("tower_a",                 "stone-tower",            112),
        new("tower_b",                 "watchtower",             112),
        new("tower_c",                 "guarded-tower",          112),
        new("tower_d",                 "white-tower",            112),
        new("tower_e",                 "evil-tower",             112),
        // (the same looks stand 100 pixels high on the map and 180 in the battle)
        new("invasion_castle_gold*",   "castle",                 160),
        new("invasion_castle_monster*", "dungeon-gate",          160),
        new("invasion_castle_mana*",   "crystal-shrine",         160),
        new("invasion_castle_*",       "castle",                 160),
        new("tower_result",            "stone-tower",            112),
        new("tower_flag",              "tower-flag",              64),
        new("invasion_time_icon",      "hourglass",               48,  0xF0C850),
        new("invasion_badge_won",      "trophy",                  96),
        new("invasion_badge_lost",     "broken-shield",           96),
        new("invasion_bonus_icon",     "open-treasure-chest",     96),
        // the shop's goods, in the colours the shop gives them
        new("shop_good_flag",          "checkered-flag",          96),
        new("shop_good_staff",         "wizard-staff",            96),
        new("shop_good_book",          "spell-book",              96),
        new("shop_good_contract",      "scroll-quill",            96),
        new("shop_good_gift",          "present",                 96),
        new("shop_good_potion",        "magic-potion",            96),
        new("shop_good_revive",        "tied-scroll",             96),
        new("shop_good_revive_high",   "scroll-unfurled",         96),
        new("shop_good_ticket",        "ticket",                  96),
        new("shop_good_ticket_star",   "ticket",                  96),
        new("shop_good_set_*",         "knapsack",                96),
        new("shop_good_gem_pack_*",    "gems",                    96),
        new("shop_good_*",             "diamonds",                96),
        // the same four lasting goods in the player state popup, as held: flag, staff, book, contract
        new("shop_item_0",             "checkered-flag",          64,  0xFF7070),
        new("shop_item_1",             "wizard-staff",            64,  0x80C0FF),
        new("shop_item_2",             "spell-book",              64,  0xE0B070),
        new("shop_item_3",             "scroll-quill",            64,  0xE05070),
    ];
}
