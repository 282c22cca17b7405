"""The recipe of every effect, by file name (without "tesk_"), grouped by how loud it is played."""
import random

from synth import (at, bell, blast, bubble, bubbles, crack, echo, fade, flames, flutter, gain, gloom, hiss, horn, melody, metal,
                   mix, muffle, rubble, rumble, scatter, seamless, sparkle, splash, thud, tone, voice, whoosh, wood, zap)


def twang(pitch):
    return fade(muffle(tone((pitch * 1.3, pitch, pitch), 0.16, "saw"), (3000, 400)), fall=3)


def slash(pitch, ring):
    return mix(whoosh((pitch, pitch * 3), 0.13), at(0.09, metal(ring), 0.55), at(0.09, crack(2600), 0.7))


def coins(number, seconds):
    return scatter(lambda: metal(random.uniform(2100, 3100), 0.16), number, seconds, 0.4)


def squelch(pitch):
    return mix(fade(tone((pitch, pitch * 2.4, pitch * 1.3), 0.17), 0.2), gain(whoosh((500, 1500), 0.13, 5), 0.4))


def gale(pitch, seconds):
    return mix(whoosh((pitch, pitch * 3, pitch * 1.6, pitch * 2.6, pitch), seconds, 7), gain(whoosh((200, 500, 200), seconds), 0.6))


def crowd():
    pitch = random.uniform(120, 250)
    return voice((pitch, pitch * 1.35, pitch * 1.3, pitch), 1.1, "oaaa", growl=0.25)


INTERFACE = {
    "sys_enter": lambda: melody(wood, "G5 D6", 0.045, 0.14),
    "sys_cancel": lambda: melody(wood, "E5 A4", 0.06, 0.15),
    "sys_yes": lambda: mix(gain(coins(3, 0.1), 0.5), at(0.06, melody(bell, "G5 C6 E6", 0.06, 0.45))),
    "sys_edit_cancel": lambda: mix(melody(wood, "D4 A3", 0.09, 0.18), gain(thud(130), 0.4)),
    "sys_mes_enter": lambda: bubble(620, 0.07),
    "attack_unitselect": lambda: mix(wood(660), at(0.02, metal(1760, 0.14), 0.3)),
    "slot_start": lambda: mix(crack(900), at(0.04, melody(wood, "C5 E5 G5 C6", 0.05, 0.14))),
    "slot_spin": lambda: melody(wood, "C6 G5 E6 G5 " * 4, 0.06, 0.06),
    "slot_stop": lambda: mix(thud(150), crack(1500), at(0.03, bell(1047, 0.35), 0.6)),
    "effect_gold": lambda: mix(gain(coins(6, 0.26), 0.5), melody(bell, "A5 E6", 0.07, 0.35)),
    "effect_mana": lambda: mix(*(at(i * 0.06, bubble(420 * 1.26**i, 0.1)) for i in range(4)), at(0.2, bell(1568, 0.35), 0.4)),
    "effect_itemget": lambda: echo(melody(bell, "E5 G5 C6 G6", 0.07, 0.5)),
    "action_maestro": lambda: mix(*(at(i * 0.14, mix(wood(400 + i * 35), gain(metal(1500, 0.1), 0.35))) for i in range(3))),
}

# Heard many times a second in a battle, so they are short and stay in the background.
COMBAT = {
    "action_archer": lambda: mix(twang(230), at(0.02, whoosh((3400, 1500), 0.18), 0.6)),
    "action_archer_b": lambda: mix(crack(2300, 0.04), wood(280), at(0.02, fade(tone(190, 0.16, "triangle", 0.12, 42)), 0.4)),
    "action_hit1": lambda: mix(thud(170, 0.12), crack(1700)),
    "action_hit2": lambda: mix(thud(125), crack(1100, 0.11), gain(metal(760, 0.14), 0.3)),
    "action_hit3": lambda: mix(thud(85, 0.28), gain(crack(750, 0.2), 1.4), at(0.03, crack(2200), 0.5)),
    "action_weapon": lambda: whoosh((600, 2600, 1100), 0.2),
    "action_knight": lambda: slash(900, 1250),
    "action_golem": lambda: mix(gain(whoosh((200, 600), 0.14), 0.5), at(0.1, blast(0.3, 65)), at(0.13, rubble(0.2, 4), 0.5)),
    "action_dragner": lambda: mix(flames(0.45), gain(voice((170, 210, 130), 0.3, "ao", 1.2, 0.6), 0.5)),
    "action_fairy": lambda: mix(melody(bell, "E6 A6 C#7", 0.045, 0.28), gain(whoosh((3000, 6000), 0.25), 0.2)),
    "action_carbuncle": lambda: mix(fade(tone((900, 1700, 1300), 0.09)), at(0.1, fade(tone((1100, 2100, 1500), 0.13)))),
    "action_mage_a02": lambda: mix(fade(tone((330, 1100), 0.3, "triangle", 0.06, 24), 0.4), gain(whoosh((700, 3000), 0.3), 0.6)),
    "action_mage_b02": lambda: mix(blast(0.32, 120), gain(sparkle(0.15, 3), 0.7)),
    "action_saccubus": lambda: mix(*(at(i * 0.12, voice((560 - i * 45, 480 - i * 45), 0.1, "ue", 0.85)) for i in range(3))),
    "action_saccubus_a": lambda: mix(gain(whoosh((900, 4200), 0.12), 0.6), at(0.1, crack(3200)), at(0.1, bell(932, 0.25), 0.4)),
    "action_saccubus_b": lambda: mix(bubble(900, 0.05), at(0.05, fade(tone((1245, 620), 0.35, "triangle", 0.04, 11)), 0.7)),
    "action_death_f1": lambda: voice((520, 640, 380), 0.34, "iaa", 0.85),
    "action_death_f2": lambda: voice((440, 500, 400, 290), 0.46, "aao", 0.9),
    "action_death_m1_1": lambda: voice((200, 230, 130), 0.3, "uao"),
    "action_death_m1_2": lambda: voice((160, 175, 95), 0.42, "oou", 1.05, 0.2),
    "action_death_m1_3": lambda: mix(voice((190, 120), 0.22, "eu"), at(0.17, metal(620, 0.2), 0.3), at(0.17, thud(110), 0.5)),
    "action_death_m2": lambda: mix(voice((95, 105, 55), 0.6, "aou", 1.4, 0.6), at(0.3, rubble(0.35, 6), 0.5)),
    "effect_skill_attack_a": lambda: mix(twang(170), whoosh((4200, 1200), 0.26), at(0.04, bell(1319, 0.25), 0.3)),
    "effect_skill_attack_b": lambda: mix(slash(550, 820), at(0.09, thud(100), 0.8)),
    "effect_skill_attack_h": lambda: mix(melody(bell, "D6 A6", 0.04, 0.4), gain(whoosh((1200, 4000), 0.22), 0.6)),
    "effect_skill_attack_r": lambda: mix(flames(0.55), gain(thud(80, 0.3), 0.7)),
    "effect_attackeffect_dark01": lambda: gloom(190, 0.35),
    "effect_attackeffect_dark02": lambda: mix(gloom(140, 0.6), at(0.12, thud(80, 0.3), 0.7)),
    "effect_attackeffect_dark03": lambda: echo(mix(gloom(100, 0.9), at(0.25, blast(0.6, 55), 0.6))),
    "effect_attackeffect_fire01": lambda: flames(0.35),
    "effect_attackeffect_fire02": lambda: mix(flames(0.6), gain(blast(0.3, 110), 0.5)),
    "effect_attackeffect_fire03": lambda: mix(flames(1.0), at(0.1, blast(0.7), 0.8)),
    "effect_attackeffect_light02": lambda: mix(melody(bell, "A5 E6 A6", 0.03, 0.5), gain(crack(4500, 0.15), 0.5)),
    "effect_attackeffect_light03": lambda: echo(mix(melody(bell, "A4 E5 A5 C#6 E6", 0.035, 0.8), sparkle(0.5), gain(zap(0.25), 0.4))),
    "effect_attackeffect_water01": lambda: splash(0.3),
    "effect_attackeffect_water02": lambda: mix(splash(0.55), bubble(180, 0.14)),
    "effect_attackeffect_water03": lambda: mix(whoosh((250, 900, 400), 0.9, 1), at(0.2, splash(0.8))),
    "effect_attackeffect_wood01": lambda: mix(wood(310), crack(1500), gain(flutter(whoosh(4200, 0.25, 1), 31), 0.3)),
    "effect_attackeffect_wood03": lambda: mix(rubble(0.4, 9), thud(95, 0.3), gain(flutter(whoosh(3600, 0.7, 1), 23), 0.5)),
    "effect_cannibal": lambda: mix(*(at(i * 0.17, mix(crack(1300, 0.09), thud(140, 0.1), squelch(170))) for i in range(2))),
    "effect_fire": lambda: flames(0.9),
    "effect_shoot": lambda: mix(zap(0.35), gain(thud(130), 0.6)),
    "effect_stone": lambda: mix(thud(100, 0.22), rubble(0.22, 5)),
    "effect_scissors": lambda: mix(whoosh((2500, 6000), 0.08, 5), at(0.07, metal(1900, 0.12)), at(0.13, metal(1350, 0.26))),
    "effect_spring": lambda: mix(gain(wood(240), 0.6), fade(tone((140, 380, 520), 0.55, "triangle", 0.22, 19), fall=1.5)),
    "effect_wind": lambda: gale(420, 0.9),
    "effect_wind2": lambda: flutter(gale(620, 1.3), 11, 0.4),
    "effect_skill_r02": lambda: mix(fade(tone((2600, 420), 0.16, "triangle")), at(0.07, blast(0.35, 100), 0.8)),
    "effect_fever_a": lambda: mix(zap(0.2), gain(melody(bell, "E5 B5", 0.05, 0.25), 0.7)),
}

EVENTS = {
    "action_useskill": lambda: echo(mix(whoosh((400, 4000), 0.35), at(0.22, melody(bell, "D5 A5 D6", 0.03, 0.5)))),
    "effect_cannon": lambda: mix(blast(0.5, 80), crack(1400)),
    "effect_shell": lambda: mix(blast(0.7, 62), at(0.1, rubble(0.35, 5), 0.3)),
    "effect_collapse": lambda: mix(gain(blast(0.8, 58), 0.8), at(0.05, rubble(0.8, 18), 0.8)),
    "effect_destruction": lambda: echo(mix(blast(1.2, 50), at(0.22, blast(0.9), 0.6), at(0.2, rubble(1.1, 22), 0.6))),
    "effect_exattack": lambda: mix(whoosh((300, 3600), 0.3), at(0.24, blast(0.6)), at(0.24, metal(700, 0.6), 0.6)),
    "qevent_bossattack_null": lambda: echo(mix(voice((80, 125, 110, 60), 1.1, "oaau", 1.5, 0.7), at(0.6, blast(0.7, 52), 0.6))),
    "effect_heal": lambda: echo(melody(bell, "F5 A5 C6 F6 A6", 0.08, 0.6)),
    "effect_herosumon": lambda: echo(mix(melody(horn, "G3 C4 E4", 0.11, 0.16), at(0.33, melody(horn, "C4 E4 G4", 0, 0.7), 1.3),
                                         at(0.33, thud(80, 0.4), 0.7), at(0.35, sparkle(0.5)))),
    "effect_levelup": lambda: echo(mix(melody(horn, "C4 E4 G4 C5", 0.09, 0.14), at(0.4, melody(horn, "G4 C5 E5", 0, 0.8), 1.3),
                                       at(0.4, melody(bell, "C6 E6 G6 C7", 0.07, 0.7), 0.6))),
    "effect_powerup": lambda: mix(fade(tone((220, 880), 0.55, "triangle", 0.09, 16), 0.5, 1), at(0.4, bell(1760, 0.4), 0.5)),
    "effect_powerdown": lambda: fade(tone((740, 150), 0.65, "triangle", 0.09, 11), 0.05, 1),
    "effect_bind": lambda: mix(gain(scatter(lambda: metal(random.uniform(1300, 2200), 0.07), 6, 0.2, 0), 0.4),
                               at(0.2, metal(330, 0.6)), at(0.2, thud(100))),
    "effect_fever_b": lambda: echo(mix(blast(0.6, 85), gain(zap(0.4), 0.6), melody(bell, "E5 G#5 B5 E6", 0.05, 0.5))),
    "effect_magic": lambda: echo(mix(melody(bell, "D5 E5 G#5 A#5 D6 E6", 0.05, 0.45), gain(whoosh((600, 4500), 0.6, 5), 0.5))),
    "effect_skill": lambda: echo(mix(fade(tone((160, 960), 0.45, "triangle", 0.05, 28), 0.8, 1), whoosh((400, 5000), 0.5),
                                     at(0.38, metal(1175, 0.6), 0.8))),
    "effect_skill_b": lambda: echo(mix(slash(500, 660), at(0.08, fade(hiss((3800, 300), 0.7, 3)), 1.2), at(0.09, thud(70, 0.4)))),
    "effect_skill_h": lambda: echo(mix(*(gain(voice(pitch, 1.1, "aa", 0.9), 0.35) for pitch in (349, 440, 523)), sparkle(0.9))),
    "effect_skill_r": lambda: mix(blast(1.0, 56), at(0.05, flames(1.1), 0.7)),
    "effect_skill_r03": lambda: mix(gain(fade(tone((2000, 500), 0.7), 0.6, 0.6), 0.25), whoosh((2400, 300), 0.8),
                                    at(0.6, blast(0.8, 58)), at(0.9, blast(0.9, 50), 0.8)),
    "effect_skill_w": lambda: mix(flutter(gale(330, 1.5), 9, 0.45), at(0.35, zap(0.3), 0.35), at(0.75, zap(0.3), 0.3)),
    "effect_skill_ekidona": lambda: mix(gale(520, 1.3), gain(gloom(165, 1.2), 0.5), gain(flutter(whoosh(5500, 0.9), 26), 0.3)),
    "effect_warcry": lambda: echo(scatter(crowd, 9, 0.18, 0)),
    "effect_Slime_b": lambda: mix(squelch(260), at(0.1, bubbles(0.2, 5), 0.6), at(0.18, melody(bell, "G5 C6 G6", 0.06, 0.4), 0.7)),
}

LOOPS = {
    "effect_shake": lambda: seamless(mix(flutter(rumble(150, 2.25), 8), gain(flutter(hiss(480, 2.25), 13, 0.9), 0.25))),
    "effect_rolling": lambda: seamless(mix(flutter(rumble(260, 1.75), 4, 0.5),
                                           gain(scatter(lambda: wood(random.uniform(110, 300)), 18, 1.6, 0), 0.35))),
    "effect_Slime_a": lambda: mix(squelch(210), at(0.45, squelch(250), 0.8), at(0.9, [])),
}

# Each group with the level of its loudest tenth of a second, in decibels below full scale.
GROUPS = ((INTERFACE, -19), (COMBAT, -22), (EVENTS, -18), (LOOPS, -26))
