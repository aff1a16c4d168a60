#!/usr/bin/env bash
# Plays scripts/mem-soak.txt (menu -> stage -> hints to the clear -> menu, a buy, a merge, two
# pages; 32 rounds, about 12 minutes) in a real window and samples the game's memory every
# INTERVAL seconds (default 60):
#   GAME_TEST_PROFILES=/tmp/p ./test --filter HubScriptTests     # leaves /tmp/p/hub-road
#   tools/mem-soak.sh src/Desktop/bin/Release/net10.0/Desktop /tmp/p/hub-road out.tsv
# The hub-road profile is copied and given what the rounds need: energy, free hints and diamonds,
# the special-cell guides seen, no adverts, no gift or free big-hint offers, and "now" as the last
# time offline (so no offline income is offered). Columns: seconds, VmRSS, VmHWM (peak), RssAnon,
# RssFile in MiB (/proc/PID/status), then the game's last "memory:" log line (GAME_MEMORY_LOG is set
# to INTERVAL). Starts a virtual X server when there is no display.
set -euo pipefail
bin="$1" seed="$2" out="$3" interval="${4:-60}"
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 800x1400x24" "$0" "$@"
fi
profile="$(mktemp -d)/profile"
python3 - "$seed" "$profile" <<'PY'
import json, os, shutil, sys, time
src, dst = sys.argv[1], sys.argv[2]
shutil.copytree(src, dst, ignore=shutil.ignore_patterns("profile.lock", "prefs.json.bak", "logs"))
path = os.path.join(dst, "prefs.json")
prefs = json.load(open(path))
record = json.loads(prefs["PlayerData"])
record.update(physical=500, freeTipsNum=100000, iOwnDiamond=1000000, IsNoAD=True,
              BuyGiftLevel=[100000] * 3, freeSuperTipLevelLeap=100000, ScoreFinish=True,
              WoolGuideFinish=True, ChainGuideFinish=True, OverLapGuideFinish=True,
              ButterflyGuideFinish=True, TreasureGuideFinish=True,
              _LastOffLineTime=int((time.time() + 62135596800) * 10**7))
prefs["PlayerData"] = json.dumps(record, separators=(",", ":"))
json.dump(prefs, open(path, "w"))
PY
export SDL_VIDEODRIVER=x11 ALSOFT_DRIVERS="${ALSOFT_DRIVERS:-null}" GAME_MEMORY_LOG="$interval"
"$bin" --profile "$profile" --script "$root/scripts/mem-soak.txt" >"$out.stdout" 2>&1 &
pid=$!
t0=$EPOCHSECONDS
kib() { awk -v k="$1" '$1 == k":" {printf "%.1f", $2 / 1024}' "/proc/$pid/status" 2>/dev/null; }
printf 'sec\trss\thwm\tanon\tfile\tgame\n' >"$out"
sample() {
  local line
  line=$(grep -a 'memory:' "$profile/logs/game.log" 2>/dev/null | tail -1 | sed 's/.*memory: //' || true)
  printf '%s\t%s\t%s\t%s\t%s\t%s\n' "$((EPOCHSECONDS - t0))" "$(kib VmRSS)" "$(kib VmHWM)" "$(kib RssAnon)" "$(kib RssFile)" "$line" >>"$out"
}
sleep 5
while kill -0 "$pid" 2>/dev/null; do
  sample
  for ((i = 0; i < interval; i++)); do kill -0 "$pid" 2>/dev/null || break; sleep 1; done
done
rc=0; wait "$pid" || rc=$?
echo "exit $rc after $((EPOCHSECONDS - t0)) s (log: $profile/logs/game.log)" >>"$out"
