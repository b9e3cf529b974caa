# The night of the prologue, and the first three stages of the morning after.

== first-join
darken -1
start-stage prologue
await-server

== battle prologue, round 1 starts
no-skip
Wren: One minute late. One! Squire, why is your hair on fire?
Aldous: It's the last spark. I caught it in my helmet, and it climbed out. I think they've noticed.
Garrick: Then we clear the road. We'll do the swinging, if somebody calls the shots.
teach-monster Snuffer, MainSkill: A Snuffer hangs back and throws curses.\nDeal with it first.
Wren: I can reach that one. Just point.
fight
pause
banner: Drag Wren's portrait onto the Snuffer.
teach-aim Wren, Snuffer
end-banner

== battle prologue, round 2 starts
no-skip
Garrick: More of them. Anybody saving something special?
fight
wait 1.2
pause
banner: Heroes attack on their own. Tap a skill when it lights up.
press UNIT_SKIL_BTN+Wren
fight

== battle prologue, round 3 starts
no-skip
General Ash: One spark, boy. Hand it over, and you may keep the head.
Aldous: No, thank you, sir.
Cinder: Oh, I like him. Shove over, somebody. I haven't set fire to anything all night.
teach-tag 1
teach-tag 2
charge-tag Aldous
fight
wait 0.6
pause
banner: Tap Aldous to tag Cinder in.
press UNIT_TAG_BTN+Aldous
fight

== battle prologue, round 3 ends
no-skip
enter General Ash, 56.5 0 3.5, 0 235 0
General Ash: Run, then. There are nine dark lanterns between you and my king, and I shall be behind the last.
Vesper: He means it. I used to be the King's shadow, so I heard all the speeches. Scatter, and meet on the Greenway!
darken 0.8
exit General Ash
caption: Morning came anyway, a little thinner than usual.
wait 2.4

== passage to the Greenway
press STORY_BTN
press WORLD_BTN+1

== lobby-after nothing
no-skip
await-popups
Cinder: Three of us left. The others must have taken the wrong hedge.
Aldous: The spark leans down the road, look. I think it wants to go home to the other lanterns.
Wren: Then we walk it there. Stay behind me, and don't sneeze.
use to the Greenway
press STG_ENTER_BTN+1
press BATTLE_START

== battle Easy 1-1, round 1 starts
Wren: Hares and puddles. They were harmless yesterday. The dark has got into everything.
Cinder: And half of them are kindling. Shall I explain? I was top of the class.
teach-elements

== battle Easy 1-1, round 3 ends
enter Neve, 57 0 1.2, 0 235 0
Neve: There you are! I was sent out for bandages ONE night ago, and I have been perfectly calm ever since!
Aldous: Would you like to come with us? We're going to need a lot of bandages.

== result Easy 1-1
Neve: Put me in the party. I can't mend anyone from the back of the cart.
press NEXTBATTLE_BTN
press SET_PARTY_BTN
press UNIT_ICON_OBJ+Neve
press SET_PARTY_SLOT+4
Neve: I'll wait behind Aldous. Tag me in when things get untidy.
press SET_PARTY_BTN
press BATTLE_START

== lobby-after Easy 1-1
no-skip
await-popups
Wren: Hare Meadow is next. Come on, we're not being late twice.
use to the Greenway
press STG_ENTER_BTN+2
press BATTLE_START

== battle Easy 1-2, round 1 starts
Wren: Never stand where something is about to land. Try a few steps.
fight
pause
banner: Drag the stick, or use W, A, S and D, to walk the whole party.
focus JOYSTICK_BTN, 0 0, 148 148
teach-pad
end-focus
end-banner
fight (then 1.5)
pause
Wren: Good. You can drag any one of us to a safe spot, too.

== result Easy 1-2
Cinder: Something large and wet is calling itself a king up ahead. That's two this week.
press NEXTBATTLE_BTN
press BATTLE_START

== lobby-after Easy 1-2
no-skip
await-popups
Cinder: There's a puddle out there wearing a crown. I'd like a word with it.
use to the Greenway
press STG_ENTER_BTN+3
press BATTLE_START

== battle Easy 1-3, round 3 starts
King Puddle: Kneel! All the best kings are putting out lights this year, and I am extremely damp.
Aldous: Not the spark! Everyone, together!
fight
pause
banner: Press and hold an enemy to set every hero on it.
teach-all-attack
end-banner

== result Easy 1-3
Wren: You've the knack of it now. The Greenway's lantern was dragged to Bramblehorn's Den, at the end of this road.
Aldous: Win without anyone falling, and quickly, and we earn all three stars. Stars open the chests on the map.
Cinder: Lead on, then. No more pointing.

== screen STAGESELECT_STARREWARD
wait 0.5
focus STAGE_STARREWARD_BTN, 0 0, 88 88
bubble STAGE_STARREWARD_BTN, 380, -30 40: You have won enough stars to open this chest. Each world has three.
end-bubble
end-focus
press STAGE_STARREWARD_BTN

== battle Easy 1-6, round 3 ends
Garrick: Found you! I followed the scorch marks. My father would have found you sooner. He's the smith, you know.
Wren: We know, Garrick.
