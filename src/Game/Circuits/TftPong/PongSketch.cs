/*
 * Holds an Arduino sketch as plain text and hands it out with one fixed kind of line ending;
 * Level4 returns Text as the sketch for its code editor. Inside the sketch, setup prepares the
 * pins, the encoder interrupts and the first serve, then loop runs a frame once at least 33 ms
 * have passed. A frame reads the switch, then either waits on the end screen for a restart or
 * applies the encoder and moves the ball, and last redraws the picture. The interrupt and the loop
 * share encoderSteps, so takeEncoderSteps reads and reduces it with interrupts off.
 */
namespace CircuitWorkshop.Circuits;

/// <summary>The Pong circuit's sketch: a one-player paddle game on a 128x64 display steered by a rotary encoder.</summary>
/// <remarks>409 lines with CR LF line ends and no tabs, however the source file's own lines end.</remarks>
public static class PongSketch
{
    /// <summary>The sketch as the editor types it.</summary>
    public static readonly string Text = Source.ReplaceLineEndings("\r\n");

    /// <summary>
    /// A raw literal keeps the source file's own line breaks, which is why Text converts them to CR
    /// LF. The closing quotes stand at column 0, so no indentation is stripped from the sketch, and
    /// the break before them is not part of the text, which ends at the last brace. Three double
    /// quotes in a row inside the sketch would end the literal early. Two values traced through the
    /// sketch: SPEED 3 serves at 3 * 0.5 + 0.5 = 2 pixels a frame across and 1.2 up or down; 7
    /// quarter steps give one detent and leave 3 for later.
    /// </summary>
    private const string Source = """
#include <U8glib.h>

// One-player paddle game for a 128x64 pixel monochrome OLED (SSD1306 on I2C).
// The paddle is steered with a rotary encoder; pressing the encoder's
// switch steps through a small table of settings that the encoder then
// adjusts: paddle position, sound, ball speed, skew and paddle size.
// A piezo on the speaker pin clicks on walls and paddle and plays a
// little tune when the score goes up. Miss the ball and the screen asks
// you to TRY AGAIN! Fifteen points win. The best score is kept below it.

U8GLIB_SSD1306_128X64 u8g(U8G_I2C_OPT_FAST);    // 400 kHz I2C, see FRAME_TIME

// ---- Pins ---------------------------------------
const byte ENCODER_A_PIN = 2;       // encoder phase A, interrupt 0
const byte ENCODER_B_PIN = 3;       // encoder phase B, interrupt 1
const byte ENCODER_SWITCH_PIN = 4;  // encoder push switch, to ground
const byte SPEAKER_PIN = 9;         // piezo through a 100 ohm resistor

// ---- Screen and field ---------------------------
const int SCREEN_WIDTH = 128;                   // pixels across
const int SCREEN_HEIGHT = 64;                   // pixels down
const int FIELD_TOP = 0;                        // top wall
const int FIELD_BOTTOM = SCREEN_HEIGHT - 1;     // bottom wall
const int FIELD_LEFT = 0;                       // behind the paddle: a miss
const int FIELD_RIGHT = SCREEN_WIDTH - 1;       // the far wall
const int PADDLE_X = 4;                         // the paddle's left edge
const int PADDLE_WIDTH = 2;                     // the paddle's thickness
const int BALL_SIZE = 3;                        // the ball is a small square

// ---- Adjustable parameters ----------------------
enum Parameter {
  PARAM_PADDLE,  // where the paddle is
  PARAM_SOUND,   // beeps on or off
  PARAM_SPEED,   // how fast the ball serves
  PARAM_SKEW,    // how much the paddle's edge bends the ball
  PARAM_SIZE,    // how long the paddle is
  PARAM_COUNT    // number of settings
};

struct Setting {
  const char *label;  // shown at the top right
  int value;          // current value
  int minimum;        // lowest value
  int maximum;        // highest value
  int step;           // change per encoder click
};

Setting settings[PARAM_COUNT] = {
  { "PADDLE", 28, 0, 56, 2 },
  { "SOUND", 1, 0, 1, 1 },
  { "SPEED", 3, 1, 8, 1 },
  { "SKEW", 2, 0, 6, 1 },
  { "SIZE", 12, 6, 24, 2 }
};

byte selectedParameter = PARAM_PADDLE;          // what the encoder adjusts
unsigned long parameterShownUntil = 0;          // label on screen until then
const unsigned long PARAMETER_SHOW_TIME = 1500;  // milliseconds

// ---- Sounds -------------------------------------
const int WALL_TONE = 440;                      // A4
const int WALL_TONE_LENGTH = 12;                // milliseconds
const int PADDLE_TONE = 880;                    // A5
const int PADDLE_TONE_LENGTH = 18;              // milliseconds
const int SCORE_TONES[] = { 523, 659, 784 };    // C5 E5 G5
const int SCORE_TONE_LENGTH = 40;               // milliseconds each
const int MISS_TONES[] = { 392, 330, 262, 196 };  // G4 E4 C4 G3
const int MISS_TONE_LENGTH = 120;               // milliseconds each

// ---- Game state ---------------------------------
float ballX;                                    // left edge of the ball
float ballY;                                    // top edge of the ball
float ballSpeedX;                               // pixels per frame
float ballSpeedY;                               // pixels per frame
int score = 0;                                  // paddle hits this game
int bestScore = 0;                              // best since power-up
const int WINNING_SCORE = 15;                   // hits that win a game
bool gameOver = false;                          // showing the end screen
bool gameWon = false;                           // won, not missed
unsigned long gameOverSince = 0;                // when the game ended
const unsigned long GAME_OVER_TIME = 2500;      // milliseconds before a restart

volatile int encoderSteps = 0;                  // quarter steps, from the interrupt
volatile byte encoderLastState = 0;             // last A and B reading
bool switchWasDown = false;                     // debounced switch state
unsigned long switchChangedAt = 0;              // time of the last change
const unsigned long SWITCH_DEBOUNCE = 30;       // milliseconds

// A whole picture is 1024 bytes, about 25 ms on the 400 kHz bus (four
// times that at the default 100 kHz), so a frame takes 33 ms.
unsigned long lastFrame = 0;                    // start of the last frame
const unsigned long FRAME_TIME = 33;            // 30 frames a second

// ---- Encoder ------------------------------------

// Quadrature table: the previous A/B state in the high bits, the new state in
// the low bits; each entry says which way the shaft moved (0 for a glitch).
const int8_t ENCODER_TABLE[16] = {
  0, -1, 1, 0, 1, 0, 0, -1,
  -1, 0, 0, 1, 0, 1, -1, 0
};

// Runs on every edge of either phase and adds up the quarter steps.
void readEncoder() {
  byte state = (digitalRead(ENCODER_A_PIN) << 1) | digitalRead(ENCODER_B_PIN);
  byte index = (encoderLastState << 2) | state;
  encoderSteps += ENCODER_TABLE[index & 0x0F];
  encoderLastState = state;
}

// Whole detents turned since the last call; the rest is kept for later.
int takeEncoderSteps() {
  noInterrupts();
  int steps = encoderSteps / 4;
  encoderSteps -= steps * 4;
  interrupts();
  return steps;
}

// True once for each press of the encoder's switch, after debouncing.
bool switchPressed() {
  bool down = digitalRead(ENCODER_SWITCH_PIN) == LOW;
  unsigned long now = millis();
  if (down == switchWasDown || now - switchChangedAt < SWITCH_DEBOUNCE) {
    return false;
  }
  switchWasDown = down;
  switchChangedAt = now;
  return down;
}

// ---- Settings -----------------------------------
int settingValue(byte parameter) {
  return settings[parameter].value;
}

// Turns a setting by a number of encoder clicks, kept within its range.
void changeSetting(byte parameter, int steps) {
  Setting &s = settings[parameter];
  s.value += steps * s.step;
  if (s.value < s.minimum) {
    s.value = s.minimum;
  }
  if (s.value > s.maximum) {
    s.value = s.maximum;
  }
}

int paddleSize() {
  return settingValue(PARAM_SIZE);
}

// The paddle's top row, so that the whole paddle stays on the screen.
int paddleTop() {
  int top = settingValue(PARAM_PADDLE);
  int lowest = SCREEN_HEIGHT - paddleSize();
  if (top > lowest) {
    top = lowest;
  }
  return top;
}

void nextParameter() {
  selectedParameter = (selectedParameter + 1) % PARAM_COUNT;
  parameterShownUntil = millis() + PARAMETER_SHOW_TIME;
}

// ---- Sound --------------------------------------
// Plays a tone without waiting for it, unless the sound is switched off.
void beep(int frequency, int length) {
  if (settingValue(PARAM_SOUND) == 0) {
    return;
  }
  tone(SPEAKER_PIN, frequency, length);
}

void playScoreSound() {
  for (byte i = 0; i < 3; i++) {
    beep(SCORE_TONES[i], SCORE_TONE_LENGTH);
    delay(SCORE_TONE_LENGTH + 5);
  }
}

void playMissSound() {
  for (byte i = 0; i < 4; i++) {
    beep(MISS_TONES[i], MISS_TONE_LENGTH);
    delay(MISS_TONE_LENGTH + 10);
  }
}

// ---- Ball ---------------------------------------
// Puts the ball in the middle and sends it toward the far wall first.
void serveBall() {
  ballX = SCREEN_WIDTH / 2;
  ballY = random(FIELD_TOP + 8, FIELD_BOTTOM - 8);
  float speed = settingValue(PARAM_SPEED) * 0.5 + 0.5;
  ballSpeedX = speed;
  ballSpeedY = speed * 0.6;
  if (random(0, 2) == 0) {
    ballSpeedY = -ballSpeedY;
  }
}

// The farther from the paddle's middle the ball lands, the steeper it leaves;
// the skew setting says how much steeper, and the speed is kept in bounds.
void bounceOffPaddle() {
  float middle = paddleTop() + paddleSize() / 2.0;
  float offset = (ballY + BALL_SIZE / 2.0 - middle) / (paddleSize() / 2.0);
  float skew = settingValue(PARAM_SKEW) * 0.25;
  ballSpeedX = -ballSpeedX;
  ballSpeedY += offset * skew;
  if (ballSpeedY > 3.5) {
    ballSpeedY = 3.5;
  }
  if (ballSpeedY < -3.5) {
    ballSpeedY = -3.5;
  }
  ballX = PADDLE_X + PADDLE_WIDTH;
}

bool ballMeetsPaddle() {
  if (ballX > PADDLE_X + PADDLE_WIDTH) {
    return false;
  }
  int top = paddleTop();
  return ballY + BALL_SIZE >= top && ballY <= top + paddleSize();
}

// Ends a game, after a miss or at the winning score.
void endGame(bool won) {
  gameOver = true;
  gameWon = won;
  gameOverSince = millis();
  if (score > bestScore) {
    bestScore = score;
  }
  if (won) {
    playScoreSound();
  } else {
    playMissSound();
  }
}

// One frame of the ball: walls bounce it, the paddle scores, a miss ends.
void moveBall() {
  ballX += ballSpeedX;
  ballY += ballSpeedY;

  if (ballY <= FIELD_TOP) {
    ballY = FIELD_TOP;
    ballSpeedY = -ballSpeedY;
    beep(WALL_TONE, WALL_TONE_LENGTH);
  }
  if (ballY + BALL_SIZE >= FIELD_BOTTOM) {
    ballY = FIELD_BOTTOM - BALL_SIZE;
    ballSpeedY = -ballSpeedY;
    beep(WALL_TONE, WALL_TONE_LENGTH);
  }
  if (ballX + BALL_SIZE >= FIELD_RIGHT) {
    ballX = FIELD_RIGHT - BALL_SIZE;
    ballSpeedX = -ballSpeedX;
    beep(WALL_TONE, WALL_TONE_LENGTH);
  }

  if (ballSpeedX < 0 && ballMeetsPaddle()) {
    bounceOffPaddle();
    beep(PADDLE_TONE, PADDLE_TONE_LENGTH);
    score++;
    if (score >= WINNING_SCORE) {
      endGame(true);
    } else if (score % 5 == 0) {
      playScoreSound();
    }
  } else if (ballX < FIELD_LEFT) {
    endGame(false);
  }
}

// A new game: no points, a new serve.
void restartGame() {
  score = 0;
  gameOver = false;
  gameWon = false;
  serveBall();
}

// ---- Drawing ------------------------------------
void drawField() {
  u8g.drawFrame(FIELD_LEFT, FIELD_TOP, SCREEN_WIDTH, SCREEN_HEIGHT);
  for (int y = 2; y < SCREEN_HEIGHT; y += 6) {
    u8g.drawVLine(SCREEN_WIDTH / 2, y, 3);
  }
}

void drawScore() {
  char text[6];
  itoa(score, text, 10);
  u8g.setFont(u8g_font_helvB12);
  int width = u8g.getStrWidth(text);
  u8g.drawStr(SCREEN_WIDTH / 2 - width / 2, 36, text);
}

// The selected setting and its value, for a moment after it changes.
void drawParameter() {
  if (millis() > parameterShownUntil) {
    return;
  }
  Setting &s = settings[selectedParameter];
  char line[16];
  snprintf(line, sizeof(line), "%s %d", s.label, s.value);
  u8g.setFont(u8g_font_5x8);
  int width = u8g.getStrWidth(line);
  int x = SCREEN_WIDTH - width - 4;
  u8g.setColorIndex(0);
  u8g.drawBox(x - 2, 2, width + 4, 10);
  u8g.setColorIndex(1);                         // lit pixels
  u8g.drawStr(x, 10, line);
}

// The end screen: two centred lines, TRY above AGAIN! after a miss.
void drawGameOver() {
  const char *top = gameWon ? "WELL" : "TRY";
  const char *bottom = gameWon ? "DONE!" : "AGAIN!";
  u8g.setFont(u8g_font_helvB14);
  int topWidth = u8g.getStrWidth(top);
  int bottomWidth = u8g.getStrWidth(bottom);
  u8g.drawStr(SCREEN_WIDTH / 2 - topWidth / 2, 28, top);
  u8g.drawStr(SCREEN_WIDTH / 2 - bottomWidth / 2, 50, bottom);
}

void drawBestScore() {
  char line[16];
  snprintf(line, sizeof(line), "BEST %d", bestScore);
  u8g.setFont(u8g_font_5x8);
  u8g.drawStr(2, 62, line);
}

void drawGame() {
  drawField();
  drawScore();
  u8g.drawBox(PADDLE_X, paddleTop(), PADDLE_WIDTH, paddleSize());
  u8g.drawBox((int)ballX, (int)ballY, BALL_SIZE, BALL_SIZE);
  drawParameter();
}

void drawScreen() {
  u8g.firstPage();
  do {
    if (gameOver) {
      drawGameOver();
      drawBestScore();
    } else {
      drawGame();
    }
  } while (u8g.nextPage());
}

// ---- Input --------------------------------------
// The switch picks the setting and the encoder turns it; PADDLE is the game.
void handleInput(bool pressed) {
  if (pressed) {
    nextParameter();
  }
  int steps = takeEncoderSteps();
  if (steps == 0) {
    return;
  }
  changeSetting(selectedParameter, steps);
  if (selectedParameter != PARAM_PADDLE) {
    parameterShownUntil = millis() + PARAMETER_SHOW_TIME;
  }
}

// ---- Setup and the main loop --------------------
void setup() {
  pinMode(ENCODER_A_PIN, INPUT_PULLUP);
  pinMode(ENCODER_B_PIN, INPUT_PULLUP);
  pinMode(ENCODER_SWITCH_PIN, INPUT_PULLUP);
  pinMode(SPEAKER_PIN, OUTPUT);

  encoderLastState = (digitalRead(ENCODER_A_PIN) << 1) | digitalRead(ENCODER_B_PIN);
  attachInterrupt(digitalPinToInterrupt(ENCODER_A_PIN), readEncoder, CHANGE);
  attachInterrupt(digitalPinToInterrupt(ENCODER_B_PIN), readEncoder, CHANGE);

  u8g.setColorIndex(1);
  randomSeed(analogRead(A0));
  restartGame();
}

void loop() {
  unsigned long now = millis();
  if (now - lastFrame < FRAME_TIME) {
    return;
  }
  lastFrame = now;

  // On the end screen a press only restarts; it steps no setting.
  bool pressed = switchPressed();
  if (gameOver) {
    takeEncoderSteps();
    if (pressed && now - gameOverSince > GAME_OVER_TIME) {
      restartGame();
    }
  } else {
    handleInput(pressed);
    moveBall();
  }
  drawScreen();
}
""";
}
